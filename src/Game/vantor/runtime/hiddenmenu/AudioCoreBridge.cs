namespace Vantor
{
    /// <summary>Lets the streams' pitch follow the time scale, so a sped-up game sounds sped up.</summary>
    public static class AudioCoreBridge
    {
        // Resolved in our own assembly: the sound engine is built into the game, not shipped beside it.
        public const string ControllerTypeName = "Vantor.Audio.AudioControllerBase";

        public static void ChangeHandleTimeScaleForAudio(bool handle)
        {
            try
            {
                var controller = typeof(AudioCoreBridge).Assembly.GetType(ControllerTypeName);
                var field = controller?.GetField("groups", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic);
                var property = controller?.GetProperty("groups", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic);
                var groups = (field != null ? field.GetValue(null) : property?.GetValue(null)) as System.Collections.IEnumerable;
                if (groups == null) return;
                foreach (var group in groups)
                {
                    var flag = group?.GetType().GetProperty("HandleTimeScale");
                    if (flag != null && flag.CanWrite) flag.SetValue(group, handle);
                }
            }
            catch (Exception)
            {
                // The bridge is a convenience of the test overlay; the game plays on without it.
            }
        }
    }
}
