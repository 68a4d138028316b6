namespace Game.Core.CodeGeneration;

/// <summary>A node of generated source text: its own text and its children. <see cref="object.ToString"/> is its text form.</summary>
public interface ISyntax
{
    string StringValue { get; set; }

    List<ISyntax> Tree { get; set; }
}
