/*
 * Looks up a model's phrase and a random pause between its phrases; the first matching row wins.
 * Without a row the phrase is null and the delay 0.
 */
using Engine;
using Game.Scripts.Objects;

namespace Game.Scripts.Configs;

public class ZubbinAudioConfig : ConfigAsset
{
    public List<ZubbinAudio> ZubbinsAudio = new();

    public string GetAudioPhrase(ZubbinModels model)
    {
        foreach (var row in ZubbinsAudio)
            if (row.ZubbinModels == model) return row.PhraseClip;
        return null;
    }

    public float GetDelay(ZubbinModels model)
    {
        foreach (var row in ZubbinsAudio)
            if (row.ZubbinModels == model) return GameRandom.Range(row.minDelay, row.maxDelay);
        return 0f;
    }
}
