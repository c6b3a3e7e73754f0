namespace Halvorn.Engine;

/// <summary>
/// A plain object that belongs to one component, such as a group of its settings. When the component is copied, so is
/// the part, by the same rules. It needs a parameterless constructor.
/// </summary>
public interface IComponentPart;
