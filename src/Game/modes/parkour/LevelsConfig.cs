using Engine;

namespace Game.Modes.Parkour;

/// <summary>The big checkpoints that open and close the course's parts, taken in turn.</summary>
public class LevelsConfig : ConfigAsset
{
    public List<Template> bigCheckpointTemplates = new();

    /// <summary>None for a negative index; past the end the list starts again.</summary>
    public Template GetBigCheckpointTemplate(int index)
    {
        if (index < 0 || bigCheckpointTemplates.Count == 0)
            return null;
        var template = bigCheckpointTemplates[index % bigCheckpointTemplates.Count];
        Log.Info(string.Format("[LevelsConfig] Big checkpoint {0}: {1}", index, template == null ? "-" : template.Name));
        return template;
    }
}
