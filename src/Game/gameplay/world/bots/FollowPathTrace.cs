using System.Text;
using Engine;

namespace Game.Gameplay.World.Bots;

/// <summary>A time-stamped log of one bot's path decisions, kept only while its debug switch is on.</summary>
public sealed class FollowPathTrace
{
    private const int MaxLength = 16 * 1024;
    private readonly StringBuilder _text = new();

    public string Text => _text.ToString();

    public void Line(string line)
    {
        // Keep the newest lines: a long run must not grow the trace without bound.
        if (_text.Length > MaxLength) _text.Remove(0, _text.Length - MaxLength / 2);
        _text.Append('[').Append(Time.GameTime.ToString("F2")).Append("] ").Append(line).Append('\n');
    }

    public void Clear() => _text.Clear();
}
