namespace Game.Core.CodeGeneration;

/// <summary>A node that keeps the words it was read from.</summary>
public interface IRawSyntaxData : ISyntax
{
    string[] RawData { get; set; }
}
