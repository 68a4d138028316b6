namespace Vantor
{
    /// <summary>
    /// Options only the authoring editor reads (local bundle folders, the sound folders it scans). A player
    /// build has no editor, so nothing loads it there; every use is guarded by <see cref="EditorBridge.isEditor"/>.
    /// </summary>
    public abstract class EditorVantorSettingsData : Engine.ConfigAsset
    {
        public string local_bundles_path = string.Empty;
        public string[] sound_folders = System.Array.Empty<string>();
    }
}
