namespace Steplings.Content;

/// <summary>Everything that is loaded by path.</summary>
internal static class GameResources
{
    public static void Register()
    {
        WorldResources.Register();
        CourseMaterials.Register();
        MapCatalogue.Register();
        SkinTemplates.Register();
    }
}
