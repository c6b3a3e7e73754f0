namespace Steplings.Content;

/// <summary>On a hat: draws the wearer's ears, feelers and spikes into the head for as long as it is worn.</summary>
internal sealed class HeadCover : Component
{
    private const float TUCKED_SCALE = 0.4f;

    private SceneObject? holder;
    private SceneObject? crest;

    protected override void LateFrame()
    {
        // A hat moves to another holder when the figure changes its body.
        if (Object.Parent == holder)
            return;

        LetGo();
        holder = Object.Parent;
        crest = holder?.Parent?.FindChild("Crest");
        crest?.LocalScale = new Vector3(TUCKED_SCALE);
    }

    protected override void Disabled() => LetGo();

    private void LetGo()
    {
        crest?.LocalScale = Vector3.One;
        (holder, crest) = (null, null);
    }
}
