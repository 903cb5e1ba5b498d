namespace Tallowmere.Ravelstone.Character.Repo;

/// <summary>One saved record: seeded on a first start, then cached for the run. Failures are logged, never thrown.</summary>
public abstract class RepoBase<T> : IChecked
    where T : class
{
    T? entity;

    public string FileName { get; init; } = "";
    public bool UseLocalData { get; init; } = true;

    /// <summary>The designer's seed record.</summary>
    public T? Source { get; init; }

    public T Entity => entity ?? Build();

    /// <summary>The owner's part of <see cref="IsUsable"/>, for what only its definitions can tell.</summary>
    internal Predicate<T>? FitsDefinitions { private get; set; }

    public virtual bool Save()
    {
        try
        {
            LocalData.Save(Entity, FileName);
            OnSave();
            return true;
        }
        catch (Exception exception)
        {
            LogFailure("Save", exception);
            return false;
        }
    }

    /// <summary>A file that cannot be used is kept aside, so that no later save writes over it.</summary>
    public virtual bool Load()
    {
        try
        {
            var loaded = LocalData.Load<T>(FileName);
            if (loaded is not null && !Accepts(loaded))
                throw new InvalidDataException("The record does not fit the game's data.");

            entity = loaded;
        }
        catch (Exception exception)
        {
            LogFailure("Load", exception);
            LocalData.KeepAside(FileName);
            return false;
        }

        if (entity is not null)
            OnLoad();
        return true;
    }

    public virtual T GetSource() => Source ?? throw new InvalidOperationException($"The save \"{FileName}\" has no seed record.");

    public virtual void Check(ContentCheck check)
    {
        check.Require(FileName != "", "A save needs a file name.");
        check.Claim(FileName, "save file");
        check.Require(Accepts(GetSource()), $"The game cannot start from the seed of the save \"{FileName}\".");
    }

    internal bool Accepts(T record) => IsUsable(record) && FitsDefinitions?.Invoke(record) != false;

    /// <summary>Whether the game can go on from a record that was read from its file.</summary>
    protected virtual bool IsUsable(T record) => true;

    protected virtual void OnSave()
    {
    }

    protected virtual void OnLoad()
    {
    }

    static void LogFailure(string operation, Exception exception) =>
        Log.Error($"[INFO] Error Occured when {operation} Type:{typeof(T).Name} Message:{exception.Message}");

    T Build()
    {
        entity = GetSource();
        if (UseLocalData && (LocalData.Exists(FileName) || Save()))
            Load();
        return entity;
    }
}
