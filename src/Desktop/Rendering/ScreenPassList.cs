namespace Desktop.Rendering;

/// <summary>
/// The passes drawn after the 3D view, by <see cref="ScreenPassOrder"/> (UI canvases, then overlays),
/// and within one order in the order added. A failing pass is logged and the others still draw.
/// </summary>
public sealed class ScreenPassList
{
    private readonly List<IScreenPass>[] _slots = { new(), new() };

    public void Add(ScreenPassOrder order, IScreenPass pass) => _slots[(int)order].Add(pass ?? throw new ArgumentNullException(nameof(pass)));

    public void Remove(ScreenPassOrder order, IScreenPass pass) => _slots[(int)order].Remove(pass);

    public int Count(ScreenPassOrder order) => _slots[(int)order].Count;

    internal void Draw(ScreenDrawContext context)
    {
        foreach (var slot in _slots)
        {
            for (int i = 0; i < slot.Count; i++)
            {
                try { slot[i].Draw(context); }
                catch (Exception ex) { Engine.Log.Exception(ex, $"Screen pass {slot[i].GetType().Name}"); }
            }
        }
    }
}
