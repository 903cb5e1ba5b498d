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

    /// <summary>The owner's part of <see cref="Repair"/>, for what only its definitions can tell. It runs after <see cref="OnLoad"/>.</summary>
    internal Action<T, SaveRepair>? FitToDefinitions { get; set; }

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

    /// <summary>A file that cannot be read as a record is kept aside, so that no later save writes over it. One that can is
    /// mended: what the game does not know is set aside and what lies out of range is brought into it, each with a log line;
    /// the file as it was found is kept beside it, and the mended record saved.</summary>
    public virtual bool Load()
    {
        var earlier = entity;
        var repair = new SaveRepair(LocalData.NameOf(FileName));
        string? text;
        try
        {
            var loaded = LocalData.Load(FileName, SeedOrNone(), repair, out text);
            if (loaded is not null)
                Repair(loaded, repair);
            entity = loaded;
            if (entity is null)
                return true;

            OnLoad();
            FitToDefinitions?.Invoke(entity, repair);
        }
        catch (Exception exception)
        {
            entity = earlier;
            LogFailure("Load", exception);
            LocalData.KeepAside(FileName);
            return false;
        }

        if (repair.Mends.Count > 0)
        {
            foreach (var mend in repair.Mends)
                Log.Warning($"{repair.FileName}: {mend}.");
            // A disk that refuses the copy keeps it waiting with the mended file, which says so when it is saved.
            try
            {
                LocalData.KeepOriginal(FileName, text!);
            }
            catch (IOException)
            {
            }

            Save();
        }

        return true;
    }

    public virtual T GetSource() => Source ?? throw new InvalidOperationException($"The save \"{FileName}\" has no seed record.");

    public virtual void Check(ContentCheck check)
    {
        check.Require(FileName != "", "A save needs a file name.");
        check.Claim(FileName, "save file");
        var repair = new SaveRepair(FileName);
        var seed = LocalData.Copy(GetSource());
        Repair(seed, repair);
        FitToDefinitions?.Invoke(seed, repair);
        check.Require(repair.Mends is [], $"The seed of the save \"{FileName}\" needs mending: {string.Join("; ", repair.Mends)}.");
    }

    /// <summary>Sets aside what the record's own rules refuse and brings its values into range, noting each mend.
    /// It runs before <see cref="OnLoad"/>.</summary>
    protected virtual void Repair(T record, SaveRepair repair)
    {
    }

    protected virtual void OnSave()
    {
    }

    protected virtual void OnLoad()
    {
    }

    void LogFailure(string operation, Exception exception) =>
        Log.Error($"[INFO] Error Occured when {operation} Type:{typeof(T).Name} Message:{LocalData.NameOf(FileName)}: {exception.Message}");

    T? SeedOrNone()
    {
        try
        {
            return GetSource();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    T Build()
    {
        entity = GetSource();
        if (UseLocalData && (LocalData.Exists(FileName) || Save()))
            Load();
        return entity;
    }
}
