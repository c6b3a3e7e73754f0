namespace Halvorn.Testing;

public sealed class RecordedShareSheet : IShareSheet
{
    public List<SharedContent> Shared { get; } = [];

    public ShareResult Result { get; set; } = ShareResult.SheetOpened;

    public ShareResult Share(SharedContent content)
    {
        Shared.Add(content);
        return Result;
    }
}
