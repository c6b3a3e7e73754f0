using System.Reflection;
using System.Runtime.CompilerServices;

namespace Steplings.Content;

/// <summary>What the other cores make while the window opens and the loading screen shows.</summary>
internal static class Preloading
{
    /// <summary>The classes that keep models in static fields, whose initialisers must not need a runtime.</summary>
    public static IEnumerable<Type> ModelKeepers => typeof(Preloading).Assembly.GetTypes().Where(type =>
        type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(member => member.FieldType == typeof(Mesh) || member.FieldType == typeof(Solid)));

    public static Preloader Begin(IPackage package)
    {
        var preloader = new Preloader(package);
        preloader.AddJson<AppConfig>(ConfigFiles.PathOf("app"));
        preloader.Add(ModelKeepers, type => RuntimeHelpers.RunClassConstructor(type.TypeHandle));
        preloader.AddArt();
        preloader.AddPhysics();
        preloader.AddJson<MapPlan>("maps/level-01.json");
        preloader.AddJson<SkinsConfig>(ConfigFiles.PathOf("skins"));
        preloader.Add(Cast.All, body =>
            _ = (body.SkinMesh, body.CostumeMesh, body.DistantSkinMesh, body.DistantCostumeMesh, body.ShadowMesh));
        preloader.Add(HatDesign.All, hat => _ = (hat.Mesh, hat.Dyed, hat.Shadow));
        preloader.Add(WorldDesign.All, world => _ = (world.Decorations, world.Buildings));
        return preloader;
    }
}
