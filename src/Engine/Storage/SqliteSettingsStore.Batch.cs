namespace CartridgeDuel.Engine.Storage;

public sealed partial class SqliteSettingsStore
{
    private int _batchDepth;
    private bool _batchOpen;

    public bool IsDurable => _connection != null && !_writesFailing;

    /// <summary>One transaction for the writes of the outermost scope; a commit that fails rolls back and is logged.</summary>
    public IDisposable BeginBatch()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_batchDepth++ == 0 && _connection != null)
        {
            _batchOpen = Run(_begin!);
        }

        return new SettingsBatch(EndBatch);
    }

    private void EndBatch()
    {
        if (--_batchDepth > 0 || !_batchOpen)
        {
            return;
        }

        _batchOpen = false;
        if (_connection != null && !Run(_commit!))
        {
            // The memory mirror keeps the batch's values: this run plays on with them, as after any failed write.
            Run(_rollback!);
        }
    }
}
