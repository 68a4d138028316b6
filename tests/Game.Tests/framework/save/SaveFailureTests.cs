/*
 * Starts a round while the save file cannot be written and checks that play goes on with a notice
 * on screen. The callback given to StartEpisodeOne sets up the obstacle: a directory in place of
 * the file, or a failure just before the rename. The first test also removes the obstacle and
 * waits for the retry.
 */
using BrantelFramework;
using Engine.Storage;
using Game.Tests.Core.States;

namespace Game.Tests.Framework.Save;

/// <summary>A save that cannot reach the disk never holds the player up: the round starts and the screen says so.</summary>
public class SaveFailureTests
{
    private const string Notice = "SaveFailureNotice";

    [Fact]
    public void A_directory_at_the_save_path_lets_the_round_start_with_the_message_then_the_retry_saves()
    {
        string path = null;
        using var game = MenuBoot.StartEpisodeOne(() =>
        {
            path = Saver.SaveFilePath;
            if (File.Exists(path))
                File.Delete(path);
            // A directory with the save file's name makes the write fail on the real file system.
            Directory.CreateDirectory(path);
        });

        Assert.True(game.Ui.Find(Notice).ActiveInHierarchy);
        Assert.StartsWith(SaveStatus.MessagePrefix, game.Ui.ReadText("SaveFailureText"));
        Assert.Single(game.Log.Errors, e => e.Contains("clzttp.json could not be written"));

        game.Host.StepSeconds(12f);
        // Twelve seconds later there is still one error line, so the lasting failure does not fill
        // the log.
        Assert.Single(game.Log.Errors, e => e.Contains("clzttp.json could not be written"));

        // This overload deletes only an empty directory, so it would throw if anything had been
        // left inside.
        Directory.Delete(path);
        // One second beyond the retry interval lets a retry happen, which must write the file and
        // hide the notice.
        game.Host.StepSeconds(SaveFailureNotice.RetrySeconds + 1f);
        Assert.True(File.Exists(path), "the retry never wrote the save");
        Assert.False(game.Ui.Find(Notice).ActiveInHierarchy);
    }

    [Fact]
    public void A_full_disk_lets_the_round_start_with_the_message_and_keeps_the_previous_file()
    {
        byte[] before = null;
        try
        {
            using var game = MenuBoot.StartEpisodeOne(() =>
            {
                // A real save is made first, so there are earlier bytes to compare with.
                GlobalData.Instance.Saver.SetInt("marker", 7);
                GlobalData.Instance.Saver.Save();
                before = File.ReadAllBytes(Saver.SaveFilePath);
                AtomicFile.BeforeRename = _ => throw new IOException("No space left on device");
            });
            Assert.Equal(SaveStatus.MessagePrefix + "No space left on device", game.Ui.ReadText("SaveFailureText"));
            Assert.True(game.Ui.Find(Notice).ActiveInHierarchy);
            Assert.Equal(before, File.ReadAllBytes(Saver.SaveFilePath));
        }
        finally
        {
            // The hook is static, so leaving it set would make saves in later tests fail too.
            AtomicFile.BeforeRename = null;
        }
    }
}
