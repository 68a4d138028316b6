namespace Game.Core;

/// <summary>Placeholder of an editor check for missing components; it has no behaviour.</summary>
public class FindMissingScripts
{
}
