using BrantelFramework;
using Timer = BrantelFramework.Timer;

namespace Game.Core;

/// <summary>Puts the changed timers into the timer store and writes the timer file when anything in it changed.</summary>
public static class DirtyTimerWriter
{
    /// <summary>
    /// Saves every dirty timer of <paramref name="timers"/> into <paramref name="saver"/>, clears their flags and,
    /// when the store holds unsaved changes (from these timers or from any other timer saved meanwhile), writes
    /// the file: on the background writer when <paramref name="inBackground"/> (the timed saves in play), else
    /// at once. A failed write is reported to the save status (logged once, shown on screen), a background one
    /// at the next call; the store keeps its unsaved changes, so the next call tries again.
    /// </summary>
    /// <returns>True when the file was written or queued.</returns>
    public static bool Write(Timer[] timers, ITimerSaver saver, bool inBackground = false)
    {
        for (int i = 0; i < timers.Length; i++)
        {
            var timer = timers[i];
            if (timer == null || !timer.IsDirty)
                continue;
            timer.Save();
            timer.IsDirty = false;
        }
        switch (saver.TakeBackgroundOutcome(wait: !inBackground, out var failure))
        {
            case Engine.Storage.BackgroundFileWriter.Outcome.Failed:
                SaveStatus.Failed(TimerSaver.FileName, failure);
                break;
            case Engine.Storage.BackgroundFileWriter.Outcome.Written:
                SaveStatus.Succeeded(TimerSaver.FileName);
                break;
        }
        if (!saver.HasUnsavedChanges)
            return false;
        try
        {
            if (inBackground)
            {
                saver.SaveInBackground();
                return true;
            }
            saver.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveStatus.Failed(TimerSaver.FileName, e);
            return false;
        }
        SaveStatus.Succeeded(TimerSaver.FileName);
        return true;
    }
}
