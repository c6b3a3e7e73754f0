namespace Halvorn.Engine;

/// <summary>
/// A static value that lasts one run of the application. Mutable static state lives in one of these, so that a
/// process can stop the application and start it afresh.
/// </summary>
/// <param name="create">Makes the value at its first use in each run; without it the value starts as default.</param>
public sealed class RuntimeLocal<T>(Func<T>? create = null)
{
    private T value = default!;
    private bool isSet;

    public T Value
    {
        get
        {
            if (!isSet && create is not null)
                Value = create();
            return value;
        }
        set
        {
            if (!isSet)
                Runtime.Current.Stopped += Forget;
            (this.value, isSet) = (value, true);
        }
    }

    private void Forget() => (value, isSet) = (default!, false);
}
