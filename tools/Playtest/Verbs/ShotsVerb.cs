/*
 * Filters the catalogue by name and rejects an empty selection before any display is opened. Each
 * remaining shot is then played, saved as a PNG and reported with its errors, all on one shared
 * display. The saved files finally go into contact sheets, and the verb succeeds only if no shot
 * left errors.
 */
namespace Steplings.Playtest;

/// <summary>Photographs the catalogue of <see cref="Shot"/>s, each in a fresh game on each kind of phone.</summary>
internal sealed class ShotsVerb : IVerb
{
    public string Name => "shots";

    public string Usage => """
        DIR [--only TEXT] [--shape 9:16|9:20|3:4] [--language en|de]
          Writes every screen and map as PNG, with contact sheets; --only keeps those whose name holds TEXT.
        """;

    public bool Run(Arguments arguments)
    {
        string filter = arguments.Option("--only") ?? "";
        var phones = Phone.Chosen(arguments);
        string folder = arguments.Single("DIR");
        Shot[] shots =
            [.. Shot.Catalogue.Where(shot => shot.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))];
        if (shots is [])
            throw new UsageException($"No shot has \"{filter}\" in its name.");

        using var display = new OffscreenDisplay(isSoftware: false);
        List<string> files = [];
        bool wentWell = true;
        foreach (var shot in shots)
        {
            // A shot without layout is taken on the first chosen phone only: with three phones it
            // gives one picture, a layout shot three.
            foreach (var phone in shot.ShowsLayout ? phones : phones[..1])
            {
                files.Add(Path.Join(folder, $"{shot.Name}-{phone}.png"));
                // Unlike &&, this still takes the remaining shots after one has failed.
                wentWell &= Take(shot, phone, display, files[^1]);
            }
        }

        // Paths are listed before their shot is taken, so those without a file are dropped here.
        foreach (string sheet in ContactSheets.Write(files.Where(File.Exists), folder))
            Report.Line(new { sheet });
        return wentWell;
    }

    private static bool Take(Shot shot, Phone phone, OffscreenDisplay display, string file)
    {
        // The game is quit and not disposed, which would close the display that all the shots share.
        var game = new GameHost(display: display);
        phone.Apply(game);
        Report.Attempt(game, () => shot.Play(game));
        Report.Attempt(game, () => game.SavePicture(file));
        game.Quit();

        string[] errors = Report.TakeErrors(game);
        Report.Line(new { shot = shot.Name, file, errors });
        return errors is [];
    }
}
