/*
 * Knocks a figure over on a raised floor and follows its ragdoll through the flight, the rest and
 * the blend back into animation. The constructor builds the floor and the figure, Bump starts the
 * knock-out, and the tests measure how long the controller takes to reach each state. Dummy is the
 * owner that the controller reports to, and it counts those reports.
 */
using Steplings.Content;
using static Steplings.RagdollController.RagdollState;

namespace Steplings.Tests;

public sealed class RagdollTests : TestHost
{
    private const float FloorHeight = 3;

    private readonly Dummy figure;
    private readonly RagdollController ragdoll;

    public RagdollTests()
    {
        // The box is 1 high and centred at 3 - 0.5 = 2.5, so its top lies at FloorHeight.
        new SceneObject("Floor") { Layer = Layers.Ground, Position = Vector3.Up * (FloorHeight - 0.5f) }
            .Add(new BoxCollider { Size = new Vector3(30, 1, 30) });

        // The model that falls is one that was hidden in the template, as most are.
        var root = Template.Create("Figure", root =>
        {
            var model = BodyModel.AddTo(root, BodyDesign.Plain, new Material(), isShown: false);
            root.Add(new Dummy { activeCharacterModel = model });
            root.Add<RagdollController>();
            root.Add<StepInterpolation>();
        }).Copy(Vector3.Up * FloorHeight, Quaternion.Identity);
        (figure, ragdoll) = (root.Get<Dummy>(), root.Get<RagdollController>());
        figure.activeCharacterModel.Object.SetActive(true);
        RunFrames(5);
    }

    private Animator Animator => figure.activeCharacterModel.Animator;

    private SceneObject Hips => Animator.GetBone(HumanBone.Hips);

    [Theory]
    [InlineData(-1, 1, "GetUpFromBack")]
    [InlineData(1, 2, "GetUpFromBelly")]
    public void A_bumped_figure_flies_settles_and_gets_up_where_it_lay(int direction, float speed, string clip)
    {
        Animator.Speed = speed;
        Bump(direction);

        Assert.InRange(RunUntil(() => ragdoll.ragdollState == BLEND_TO_ANIM), 0.8, 2.5);
        var lyingAt = Hips.Position;
        // Multiplying by the direction lets one range serve both rows: a figure thrown to Z = -4
        // with direction -1 counts as 4.
        Assert.InRange(lyingAt.Z * direction, 2, 6);
        Assert.InRange(lyingAt.Y - FloorHeight, 0.1, 0.45);
        Assert.Equal(clip, Animator.CurrentClip());
        // At the start of the blend the owner has been told that the figure gets up, but movement
        // has not come back yet.
        Assert.Equal((false, 1, 0), (figure.canBeKnocked, figure.GetUps, figure.MovementReturns));

        // The blend keeps pace with the animator: 0.2 seconds at speed 1, 0.1 at speed 2.
        Assert.Equal(0.2 / speed, RunUntil(() => !ragdoll.Ragdolled), 0.02);
        Assert.Equal(1, figure.MovementReturns);
        // The 2 seconds of GetKnockdownInterval count from the start of the blend, whatever the
        // speed, so 1.8 seconds remain at speed 1 and 1.9 at speed 2.
        Assert.Equal(2 - 0.2 / speed, RunUntil(() => figure.canBeKnocked), 0.06);
        Assert.Equal(lyingAt with { Y = FloorHeight }, figure.Object.Position, Near.Vector(0.02f));
        Assert.Equal("Idle", Animator.CurrentClip());
    }

    [Fact]
    public void A_figure_that_never_rests_gets_up_after_five_seconds()
    {
        // The floor reaches 15 from the middle, so at 20 the figure has nothing under it and keeps
        // falling.
        figure.Object.Position += Vector3.Forward * 20;
        Bump(1);

        Assert.Equal(5, RunUntil(() => ragdoll.ragdollState == BLEND_TO_ANIM), 0.1);
    }

    [Fact]
    public void A_failed_figure_stays_down_until_revived_and_then_rises_where_it_was_put()
    {
        figure.failed = true;
        Bump(1);
        // Six seconds outlast the five after which a figure that has not failed gets up
        // regardless.
        RunSeconds(6);
        Assert.Equal(RAGDOLLED, ragdoll.ragdollState);

        var place = new Vector3(-8, FloorHeight, -8);
        figure.StartRoutine(Revive());
        RunSeconds(1);

        Assert.False(ragdoll.Ragdolled);
        Assert.Equal(place, figure.Object.Position, Near.Vector());

        // The position is set in the same step that ends the ragdoll, and it must win over the
        // place where the body lay.
        IEnumerator<Wait> Revive()
        {
            yield return Wait.Frame;
            ragdoll.Ragdolled = false;
            figure.Object.Position = place;
        }
    }

    private void Bump(int direction)
    {
        figure.StartRoutine(ragdoll.KnockOut());
        // Each body gets the same impulse, 9.1 upwards and 4.55 along Z, towards the side that the
        // direction names.
        foreach (var body in Hips.FindAllBelow<RigidBody>())
            body.AddImpulse(new Vector3(0, 13, 6.5f * direction) * 0.7f);
    }

    private sealed class Dummy : Component, IRagdollOwner
    {
        public CharacterModel activeCharacterModel { get; init; } = null!;
        public bool failed { get; set; }
        public bool canBeKnocked { get; set; } = true;
        public int GetUps { get; private set; }
        public int MovementReturns { get; private set; }

        public float GetKnockdownInterval() => 2;

        public void OnRagdollFinished() => GetUps++;

        /// <summary>
        /// As an iterator it counts only when the routine is run, not when it is merely called.
        /// </summary>
        public IEnumerator<Wait> StartMovementComponent()
        {
            MovementReturns++;
            yield break;
        }
    }
}
