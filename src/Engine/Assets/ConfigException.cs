namespace Halvorn.Engine;

/// <summary>A file that people edit cannot be used. The message names the file, the field and the reason.</summary>
public sealed class ConfigException(string file, string problem) : Exception($"{file}: {problem}");
