using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Steplings.Content;

namespace Steplings.Tests;

public sealed class PreloadingTests
{
    [Fact]
    public void The_preloaded_models_can_be_made_without_a_runtime()
    {
        // A second copy of the game, because other tests have run the initialisers of this one.
        var game = new AssemblyLoadContext("Fresh").LoadFromAssemblyPath(typeof(Preloading).Assembly.Location);
        Runtime.Running?.Dispose();

        Assert.NotEmpty(Preloading.ModelKeepers);
        Assert.All(
            Preloading.ModelKeepers,
            type => RuntimeHelpers.RunClassConstructor(game.GetType(type.FullName!)!.TypeHandle));
    }
}
