using System.Buffers.Text;
using System.Text;

namespace Game.Core;

/// <summary>
/// Writes the timer file's JSON into one buffer kept between writes, in the form the save JSON gives it
/// (each table as its list of key and value pairs, compact): the timers are written every few seconds
/// while any runs, and this way a write makes no garbage beyond the file's own handles.
/// </summary>
public sealed class TimerFileJson
{
    private static readonly byte[] LongTable = Encoding.UTF8.GetBytes("{\"longSaveDic\":{\"_serializedList\":[");
    private static readonly byte[] BoolTable = Encoding.UTF8.GetBytes("]},\"boolSaveDic\":{\"_serializedList\":[");
    private static readonly byte[] End = Encoding.UTF8.GetBytes("]}}");
    private static readonly byte[] KeyStart = Encoding.UTF8.GetBytes("{\"Key\":\"");
    private static readonly byte[] ValueStart = Encoding.UTF8.GetBytes("\",\"Value\":");
    private static readonly byte[] True = Encoding.UTF8.GetBytes("true");
    private static readonly byte[] False = Encoding.UTF8.GetBytes("false");
    private static readonly byte[] Hex = Encoding.UTF8.GetBytes("0123456789abcdef");

    private byte[] buffer = new byte[4096];
    private int length;

    public byte[] Buffer => buffer;

    /// <summary>Bytes of the last <see cref="Write"/>.</summary>
    public int Length => length;

    public void Write(TimerSaveData data)
    {
        length = 0;
        Append(LongTable);
        bool first = true;
        foreach (var pair in data.longSaveDic)
        {
            Pair(pair.Key, ref first);
            Reserve(20);
            Utf8Formatter.TryFormat(pair.Value, buffer.AsSpan(length), out int written);
            length += written;
            Append((byte)'}');
        }
        Append(BoolTable);
        first = true;
        foreach (var pair in data.boolSaveDic)
        {
            Pair(pair.Key, ref first);
            Append(pair.Value ? True : False);
            Append((byte)'}');
        }
        Append(End);
    }

    private void Pair(string key, ref bool first)
    {
        if (!first)
            Append((byte)',');
        first = false;
        Append(KeyStart);
        Key(key);
        Append(ValueStart);
    }

    // Escaped as the save JSON escapes a string: quote, backslash and control characters, and the three
    // line breaks that end a line in script text.
    private void Key(string key)
    {
        for (int i = 0; i < key.Length; i++)
        {
            char c = key[i];
            switch (c)
            {
                case '"': Append((byte)'\\'); Append((byte)'"'); continue;
                case '\\': Append((byte)'\\'); Append((byte)'\\'); continue;
                case '\n': Append((byte)'\\'); Append((byte)'n'); continue;
                case '\r': Append((byte)'\\'); Append((byte)'r'); continue;
                case '\t': Append((byte)'\\'); Append((byte)'t'); continue;
                case '\b': Append((byte)'\\'); Append((byte)'b'); continue;
                case '\f': Append((byte)'\\'); Append((byte)'f'); continue;
            }
            if (c < ' ' || c == '\u0085' || c == '\u2028' || c == '\u2029')
            {
                Reserve(6);
                buffer[length++] = (byte)'\\';
                buffer[length++] = (byte)'u';
                buffer[length++] = Hex[(c >> 12) & 0xF];
                buffer[length++] = Hex[(c >> 8) & 0xF];
                buffer[length++] = Hex[(c >> 4) & 0xF];
                buffer[length++] = Hex[c & 0xF];
                continue;
            }
            if (c < 0x80)
            {
                Append((byte)c);
                continue;
            }
            // A surrogate pair is encoded together; a lone surrogate becomes the replacement character, as
            // the text encoder does.
            int units = char.IsHighSurrogate(c) && i + 1 < key.Length && char.IsLowSurrogate(key[i + 1]) ? 2 : 1;
            Reserve(4);
            length += Encoding.UTF8.GetBytes(key.AsSpan(i, units), buffer.AsSpan(length));
            i += units - 1;
        }
    }

    private void Append(byte b)
    {
        Reserve(1);
        buffer[length++] = b;
    }

    private void Append(byte[] bytes)
    {
        Reserve(bytes.Length);
        bytes.CopyTo(buffer, length);
        length += bytes.Length;
    }

    private void Reserve(int count)
    {
        if (length + count <= buffer.Length)
            return;
        Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + count));
    }
}
