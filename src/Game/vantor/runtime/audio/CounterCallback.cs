namespace Vantor.Audio
{
    /// <summary>A group's question or report about a named sound; handlers add to <paramref name="counter"/>.</summary>
    public delegate void CounterCallback(string snd_name, ref int counter);
}
