namespace Game.Core;

/// <summary>Placeholder data class; it has no behaviour.</summary>
public class MyClass
{
    public int i;
    public string str;
}
