namespace Halvorn.Framework;

/// <summary>
/// The seam through which a cloud service can take over the storage of save files. While one is available, files are
/// read from it, and written both to it and to the device.
/// </summary>
public abstract class CloudSaveManagerBase : Component
{
    public static CloudSaveManagerBase? instance => Singleton.Find<CloudSaveManagerBase>();

    public abstract bool IsCloudSaveAvailable();

    /// <summary>Fetches every file. The loading queue calls it before its first step.</summary>
    public abstract void LoadAll(bool networkOnly);

    public abstract bool Exists(string fileName);

    public abstract void Delete(string fileName);

    public abstract byte[] GetSaveData(string fileName);

    public abstract void Save(string fileName, byte[] data);

    /// <summary>What the loading queue waits for after its last step.</summary>
    public abstract IEnumerator<Wait> InitialWait();

    protected override void Created() => Singleton.SetInstance(this);
}
