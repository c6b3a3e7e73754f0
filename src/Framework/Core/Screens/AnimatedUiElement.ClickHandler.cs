namespace Halvorn.Framework;

public sealed partial class AnimatedUiElement
{
    /// <summary>
    /// Hears the presses of a clickable element. The squeeze can pull a button's edge from under the finger, so that
    /// the button misses the tap; the handler then delivers it a frame later, unless the button has been covered
    /// or its screen closed in the meantime.
    /// </summary>
    [RunningState]
    private sealed class ClickHandler : Component, IPressHandler
    {
        /// <summary>In pixels.</summary>
        private const float LONGEST_TAP = 5;

        private AnimatedUiElement owner = null!;
        private Button? button;
        private bool buttonClickHandled;
        private Vector2 pointerDownPosition;

        public void Pressed(Touch touch)
        {
            owner.Press();
            AudioManager.Sfx.Play("click");
            StopRoutines();

            (buttonClickHandled, pointerDownPosition) = (false, touch.Position);
            button?.Clicked -= MarkClick;
            button?.Clicked += MarkClick;
        }

        public void Released(Touch touch)
        {
            owner.Release();
            bool isTap = touch.Phase == TouchPhase.Ended
                && Vector2.Distance(touch.Position, pointerDownPosition) < LONGEST_TAP;
            if (isTap && button is { IsInteractable: true })
                StartRoutine(DeliverMissedClick(button));
        }

        protected override void Created() =>
            (owner, button) = (Object.Get<AnimatedUiElement>(), Object.FindBelow<Button>());

        private void MarkClick() => buttonClickHandled = true;

        private IEnumerator<Wait> DeliverMissedClick(Button missed)
        {
            yield return Wait.Frame;
            if (!buttonClickHandled && UiPointer.Reaches(missed.Object))
                missed.Click();
        }
    }
}
