/*
 * Lets game code address sound groups by StreamGroup instead of by index. Container turns the name
 * into the group's container, and the volume, mute, stop and query calls for a named group build
 * on it. The PlaySound overloads assemble a handler through Play or Sequence, set group, volume
 * and loop, and start it. Those with a custom source also set pitch and a completion callback, and
 * return a time where the others return the PlayingSound. Sequence and WithPauses bring lists of
 * clips or names into the form the handler takes.
 */
using System.Globalization;
using Engine;
using Vantor.Audio;

namespace Vantor
{
    /// <summary>
    /// The game's sound engine: groups FX 0, VOICE 1 and MUSIC 2, as the settings list them, with entry
    /// points that address a group by its name.
    /// </summary>
    public class AudioController : AudioControllerBase
    {
        /// <summary>
        /// StreamGroup is cast straight to these indices, so the enum and the settings must keep
        /// the same numbers; a new group needs the same place in both.
        /// </summary>
        public const int FX = AudioGroupSettings.FX;
        public const int VOICE = AudioGroupSettings.VOICE;
        public const int MUSIC = AudioGroupSettings.MUSIC;

        /// <summary>The player's saved master volume and group mutes hold from the first scene, before any sound is asked for.</summary>
        [StartupHook(StartupPhase.AfterSceneLoad)]
        public static void StaticAwake()
        {
            AwakeStatic.Done(typeof(AudioController));
            Init();
        }

        /// <summary>
        /// For callers that can do without the group: they must test the result for null, where
        /// Container throws.
        /// </summary>
        public static AudioStreamContainer GetGroup(StreamGroup group) => GetGroup((int)group);

        /// <summary>The group's container; a group the settings do not list is a programming error.</summary>
        public static AudioStreamContainer Container(StreamGroup group)
            => GetGroup((int)group) ?? throw new ArgumentOutOfRangeException(nameof(group), group, "No sound group with index " + (int)group);

        public static void SetStreamsVolume(StreamGroup group, float volume) => Container(group).SetVolume(volume, false);

        /// <summary>
        /// Same effect as the overload above; the argument order alone picks between them.
        /// </summary>
        public static void SetStreamsVolume(float volume, StreamGroup group) => Container(group).SetVolume(volume, false);

        /// <summary>The music or the sounds volume of every matching group, for this run only.</summary>
        public static void SetStreamsVolume(float volume, bool is_music)
        {
            if (is_music) SetMusicVolume(volume, false);
            else SetSoundsVolume(volume, false);
        }

        public static void MuteStreams(StreamGroup group, bool param, bool save_settings) => Container(group).Mute(param, save_settings);

        /// <summary>
        /// The switch is turned round for Mute: EnableMusic(false) mutes the music group. The
        /// second argument is what MuteStreams calls save_settings, so the choice is saved.
        /// </summary>
        public static void EnableMusic(bool param) => Container(StreamGroup.MUSIC).Mute(!param, true);

        public static int StopSound(string snd_name, StreamGroup group) => Container(group).StopSound(snd_name, 0f);

        public static void Release(StreamGroup group) => Container(group).Release();

        public static float GetGroupVolume(StreamGroup group) => Container(group).Volume;

        /// <summary>
        /// Same value as GetGroupVolume: it is the group's volume, not that of one playing sound.
        /// </summary>
        public static float GetStreamVolume(StreamGroup group) => Container(group).Volume;

        public static bool IsSoundPlaying(string snd_name, StreamGroup group) => Container(group).IsSoundPlaying(snd_name, false);

        public static PlayingSound PlaySound(AudioClip clip, StreamGroup group, float volume_override, bool loop)
            => Play(clip).Group(group).Volume(volume_override).Loop(loop).Start();

        public static PlayingSound PlaySound(string snd_name, StreamGroup group, float volume_override, bool loop)
            => Play(snd_name).Group(group).Volume(volume_override).Loop(loop).Start();

        /// <summary>
        /// Clips take a list of intervals, handed to the handler as it is; the overloads for names
        /// take one interval, which WithPauses weaves in between the names.
        /// </summary>
        public static PlayingSound PlaySound(IList<AudioClip> clips, StreamGroup group, IList<float> intervals, float volume_override, bool loop)
            => Sequence(clips, intervals).Group(group).Volume(volume_override).Loop(loop).Start();

        /// <summary>
        /// An interval of zero or less plays the names without added pauses.
        /// </summary>
        public static PlayingSound PlaySound(IList<string> snd_names, StreamGroup group, float interval, float volume_override, bool loop)
            => Play(WithPauses(snd_names, interval)).Group(group).Volume(volume_override).Loop(loop).Start();

        /// <summary>Starts the clip on <paramref name="custom_src"/>; returns the seconds left of it.</summary>
        public static float PlaySound(AudioClip clip, AudioSource custom_src, StreamGroup group, float volume_override, bool loop, float pitch, Action on_complete)
            => Play(clip).Group(group).Volume(volume_override).Loop(loop).Pitch(pitch).OnComplete(on_complete).Start(custom_src);

        public static float PlaySound(string snd_name, AudioSource custom_src, StreamGroup group, float volume_override, bool loop, float pitch, Action on_complete)
            => Play(snd_name).Group(group).Volume(volume_override).Loop(loop).Pitch(pitch).OnComplete(on_complete).Start(custom_src);

        public static float PlaySound(IList<AudioClip> clips, AudioSource custom_src, StreamGroup group, IList<float> intervals, float volume_override, bool loop, float pitch, Action on_complete)
            => Sequence(clips, intervals).Group(group).Volume(volume_override).Loop(loop).Pitch(pitch).OnComplete(on_complete).Start(custom_src);

        public static float PlaySound(IList<string> snd_names, AudioSource custom_src, StreamGroup group, float interval, float volume_override, bool loop, float pitch, Action on_complete)
            => Play(WithPauses(snd_names, interval)).Group(group).Volume(volume_override).Loop(loop).Pitch(pitch).OnComplete(on_complete).Start(custom_src);

        /// <summary>
        /// A clip array has no room for pause entries as a list of names has, so the intervals go
        /// to the handler separately. Null clips become an empty array, and with null intervals the
        /// handler's Intervals is not called.
        /// </summary>
        static AudioHandler Sequence(IList<AudioClip> clips, IList<float> intervals)
        {
            var array = new AudioClip[clips == null ? 0 : clips.Count];
            // The clips are copied into a new array, so later changes to the caller's list do not
            // reach the handler.
            for (int i = 0; i < array.Length; i++) array[i] = clips[i];
            var handler = Play(array);
            return intervals == null ? handler : handler.Intervals(intervals);
        }

        // The sound builder reads a "||seconds" entry as a pause before the next name.
        static string[] WithPauses(IList<string> names, float interval)
        {
            int count = names == null ? 0 : names.Count;
            // Without a pause the names are only copied, and null names give an empty array here
            // as well as below.
            if (interval <= 0f)
            {
                var plain = new string[count];
                for (int i = 0; i < count; i++) plain[i] = names[i];
                return plain;
            }
            // The invariant culture writes 0.5 with a point whatever the device language; a
            // culture with a decimal comma would put "0,5" into the entry.
            var pause = PAUSE + interval.ToString(CultureInfo.InvariantCulture);
            var list = new string[count * 2];
            for (int i = 0; i < count; i++)
            {
                // Names take the even places and pauses the odd ones: a and b with 0.5 become a,
                // ||0.5, b, ||0.5. The last name is therefore followed by a pause too, which is
                // why the array holds twice the count.
                list[2 * i] = names[i];
                list[2 * i + 1] = pause;
            }
            return list;
        }
    }
}
