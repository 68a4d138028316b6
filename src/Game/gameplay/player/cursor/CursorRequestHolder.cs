using Engine;

namespace BrantelFramework;

/// <summary>Shows the pointer while any frame needs it and hides it again when the last one lets go.</summary>
public class CursorRequestHolder : ConfigAsset
{
    // Set by the asset's data.
    internal VoidEventChannel showCursorEvent;
    internal VoidEventChannel hideCursorEvent;

    private readonly HashSet<INeedCursor> requesters = new();

    public void AddRequester(INeedCursor requester)
    {
        requesters.Add(requester);
        if (requesters.Count == 1 && showCursorEvent != null)
            showCursorEvent.Invoke();
    }

    public void RemoveRequester(INeedCursor requester)
    {
        requesters.Remove(requester);
        if (requesters.Count == 0 && hideCursorEvent != null)
            hideCursorEvent.Invoke();
    }
}
