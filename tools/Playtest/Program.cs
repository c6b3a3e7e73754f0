/*
 * Runs the verb that the first argument names and turns its outcome into an exit code: 0 for
 * success, 1 for failure or a start that was not possible, 2 for wrong usage, which also prints
 * how each verb is used.
 */
using Steplings.Playtest;

IVerb[] verbs =
[
    new RunVerb(), new RaceVerb(), new ShotsVerb(), new BenchVerb(), new MonkeyVerb(), new DamageVerb(), new KillVerb(),
    new ListenVerb(),
];

try
{
    // With no arguments the lookup ends in a usage error, before args[1..] could slice an empty
    // array.
    var verb = verbs.FirstOrDefault(verb => verb.Name == args.FirstOrDefault())
        ?? throw new UsageException("Name a verb.");
    return verb.Run(new Arguments(args[1..])) ? 0 : 1;
}
catch (UsageException exception)
{
    Console.Error.WriteLine($"{exception.Message}\n");
    foreach (var verb in verbs)
        Console.Error.WriteLine($"playtest {verb.Name} {verb.Usage}\n");
    return 2;
}
catch (Exception exception) when (exception is CannotStartException || IFileSystem.IsFailure(exception))
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
