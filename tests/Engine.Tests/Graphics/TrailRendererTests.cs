namespace Halvorn.Engine.Tests;

public sealed class TrailRendererTests : TestHost
{
    [Fact]
    public void A_copied_trail_that_is_first_switched_on_draws_its_streak_without_garbage()
    {
        // As the blocks are: copies of one template, whose trails wait switched off until a block is taken.
        var template = Template.Create(
            "Block", root => root.Add(new TrailRenderer { IsEnabled = false, Lifetime = 0.16f }));
        var trails = Enumerable.Range(0, 5).Select(i => template.Copy(new Vector3(i, 0, 0), Quaternion.Identity))
            .Select(block => block.Get<TrailRenderer>()).ToArray();

        // The first pays for what a process pays for once.
        Streak(trails[0]);
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var trail in trails[1..])
            Streak(trail);

        // Lists that grew point by point cost some 700 bytes for each trail.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 100);

        void Streak(TrailRenderer trail)
        {
            trail.IsEnabled = true;
            for (int frame = 0; frame < 30; frame++)
            {
                trail.Object.Position += new Vector3(0, 0, 0.3f);
                RunFrames();
            }

            trail.IsEnabled = false;
            RunFrames();
        }
    }
}
