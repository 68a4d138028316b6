namespace Game.Gameplay.Player;

/// <summary>
/// Keeps the parts dropped in play (knocked off by a hit, swapped for a picked one) from piling up over a
/// long round: with more than <see cref="Cap"/> of them lying on the ground, the oldest fades away. Only
/// drops count: the parts the level laid out and their replacements stay until taken, and so does a
/// dropped part of the player's own kind, which the player may still need.
/// </summary>
public sealed class DroppedPartsLimit
{
    /// <summary>How many dropped parts of other kinds may lie on the ground at once.</summary>
    public const int Cap = 40;

    // Fading parts stay listed until they are gone: a cataclysm that catches the whole crowd drops a few
    // hundred within a fade, and the list holds them without growing.
    private readonly List<BodyPartOnGround> _dropped = new(Cap + 320);

    /// <summary>A part has just been dropped; an older one fades if that takes the ground past the cap.</summary>
    public void Dropped(BodyPartOnGround part, bool isPlayerPart)
    {
        if (part == null || isPlayerPart)
            return;
        Sweep();
        _dropped.Add(part);
        int over = _dropped.Count - Cap;
        for (int i = 0; i < _dropped.Count && over > 0; i++)
        {
            if (!_dropped[i].IsFading)
                _dropped[i].FadeAway();
            over--;
        }
    }

    public void Clear() => _dropped.Clear();

    // Taken or faded parts leave the list (a part taken this frame is destroyed only at its end); the
    // rest keep their order, oldest first.
    private void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < _dropped.Count; i++)
        {
            var part = _dropped[i];
            if (part == null || part.HasLeft)
                continue;
            _dropped[kept++] = part;
        }
        _dropped.RemoveRange(kept, _dropped.Count - kept);
    }
}
