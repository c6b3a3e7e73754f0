namespace Halvorn.Testing;

public sealed class RecordedShareSheet : IShareSheet
{
    public List<SharedContent> Shared { get; } = [];

    public void Share(SharedContent content) => Shared.Add(content);
}
