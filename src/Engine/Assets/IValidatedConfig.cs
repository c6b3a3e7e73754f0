namespace Halvorn.Engine;

/// <summary>A configuration class, at any depth of its file, with rules that no attribute can state.</summary>
public interface IValidatedConfig
{
    /// <summary>The rules that the values just read break, each as a field's name and the reason.</summary>
    IEnumerable<(string Field, string Reason)> FindProblems();
}
