namespace CartridgeDuel.Engine.Storage;

public sealed partial class SqliteSettingsStore
{
    private int _batchDepth;

    public bool IsDurable => _connection != null && !_writesFailing && _unsaved.Count == 0 && !_unsavedClear;

    /// <summary>
    /// The writes of the outermost scope go to the file in one transaction when it ends; until then they live in
    /// the memory mirror only, so a killed process finds all of them or none.
    /// </summary>
    public IDisposable BeginBatch()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _batchDepth++;
        return new SettingsBatch(EndBatch);
    }

    private void EndBatch()
    {
        if (--_batchDepth == 0 && !_disposed)
        {
            Flush();
        }
    }

    /// <summary>Notes that the file lacks the memory's value of <paramref name="key"/>, and writes it unless a batch is open.</summary>
    private void MarkUnsaved(string key)
    {
        if (_connection == null)
        {
            return;
        }

        _unsaved.Add(key);
        if (_batchDepth == 0)
        {
            Flush();
        }
    }

    /// <summary>
    /// Brings the file to the memory's values of every unsaved key: one statement for a lone key, else one
    /// transaction. Keys a failed write left unsaved go with the next write, so the file only ever moves from one
    /// state the game held to a later one, never to a mix of old and new values.
    /// </summary>
    private void Flush()
    {
        if (_connection == null || (_unsaved.Count == 0 && !_unsavedClear))
        {
            return;
        }

        bool written = _unsaved.Count == 1 && !_unsavedClear ? WriteRow(First(_unsaved)) : WriteAllUnsaved();
        if (written)
        {
            _unsaved.Clear();
            _unsavedClear = false;
        }

        Report(written);
    }

    private bool WriteAllUnsaved()
    {
        if (!TryRun(_begin!))
        {
            return false;
        }

        bool written = !_unsavedClear || TryRun(_deleteAll!);
        foreach (string key in _unsaved)
        {
            written = written && WriteRow(key);
        }

        if (written && TryRun(_commit!))
        {
            return true;
        }

        // SQLite may have rolled back already (a full disk does); the rollback is then refused, which is harmless.
        TryRun(_rollback!);
        return false;
    }

    private static string First(HashSet<string> keys)
    {
        foreach (string key in keys)
        {
            return key;
        }

        throw new InvalidOperationException("no key");
    }
}
