namespace Game.Core;

/// <summary>The store of the framework timers' state, kept in the timer file.</summary>
public interface ITimerSaver : IStorage, ILongStorage, IBoolStorage
{
    /// <summary>True when a value changed in memory since the file was last read or written.</summary>
    bool HasUnsavedChanges { get; }
}
