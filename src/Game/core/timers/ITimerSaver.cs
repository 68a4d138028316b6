namespace Game.Core;

/// <summary>The store of the framework timers' state, kept in the timer file.</summary>
public interface ITimerSaver : IStorage, ILongStorage, IBoolStorage
{
    /// <summary>True when a value changed in memory since the file was last read or written.</summary>
    bool HasUnsavedChanges { get; }

    /// <summary>Writes the file on the background writer: play does not wait for the disk.</summary>
    void SaveInBackground();

    /// <summary>
    /// What became of the last background write since the previous call (waiting for it first when
    /// <paramref name="wait"/>); a failed one leaves the store with unsaved changes, to be written again.
    /// </summary>
    Engine.Storage.BackgroundFileWriter.Outcome TakeBackgroundOutcome(bool wait, out Exception failure);
}
