namespace Halvorn.Framework;

/// <summary>
/// A manager that keeps its state in one save file. It loads the file in its loading step, and again over its current
/// state whenever saves arrive from the cloud.
/// </summary>
public abstract class SaveOwner(string fileName, int fileVersion) : Component
{
    /// <summary>Takes the state of a new installation and saves it. Runs when there is no file to load.</summary>
    public virtual void InitFirstTime() => Save();

    /// <summary>Queues the current state to be written.</summary>
    public void Save()
    {
        var save = new GameSave(GameSave.Type.WRITE, fileVersion);
        Write(save);
        save.Save(fileName);
    }

    protected override void BeforeFirstFrame()
    {
        QueueInit(Init);
        EventManager.AddListener<Events.DataStorage.CloudSaveLoaded>(this, ReadFile);
    }

    /// <summary>Queues the loading step; override it for a priority or dependencies.</summary>
    protected virtual void QueueInit(Action init) => ResourceManager.AddToLoadingQueue(init, GetType());

    /// <summary>The loading step.</summary>
    protected virtual void Init() => ReadFile();

    /// <summary>
    /// Reads the values of a file and gives what applies them, changing nothing itself: a file that does not read
    /// cleanly can then give way to its backup.
    /// </summary>
    protected abstract Action Read(GameSave save);

    protected abstract void Write(GameSave save);

    /// <summary>Reads the file over the current state, or takes the state of a new installation if there is none.</summary>
    protected void ReadFile()
    {
        if (GameSave.Open(fileName, fileVersion, Read) is { } apply)
            apply();
        else
            InitFirstTime();
    }
}
