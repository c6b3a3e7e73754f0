namespace Halvorn.Framework;

/// <summary>Binds a public field to a remote key; see <see cref="RemoteConfigSyncManager"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RemoteAttribute(string key) : Attribute
{
    public readonly string key = key;
}
