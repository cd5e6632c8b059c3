/*
 * Checks that Save reports a storage failure through the log and HasUnsavedChanges instead of an
 * exception. Each test makes the folder unusable, saves, and checks that the value is still served
 * from memory and still pending. It then removes the obstacle and calls Save again on the same
 * instance, which must write the value without its being set anew. A second FilePreferences on the
 * same path proves that it reached the disk.
 */
using System.Runtime.Versioning;
using IronTide.Engine.Core;
using IronTide.Engine.Prefs;

namespace IronTide.Engine.Tests.Prefs;

/// <summary>A save that the storage refuses is logged, throws nothing, keeps the old file and stays pending.</summary>
public sealed class FailedPreferenceSaveTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    public void Dispose() => _folder.Dispose();

    [FolderPermissionsFact]
    [UnsupportedOSPlatform("windows")]
    public void A_save_into_a_folder_that_refuses_writes_keeps_the_old_file_and_logs_an_error()
    {
        // This folder does not exist yet; the first save creates it.
        string folder = Path.Combine(_folder.Path, "config");
        string path = Path.Combine(folder, "prefs.json");
        var prefs = new FilePreferences(path, _log);
        prefs.SetInt("rocketCount", 3);
        prefs.Save();
        byte[] saved = File.ReadAllBytes(path);

        // Without write permission no file can be created in the folder, while reading and listing
        // still work for the checks below.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        prefs.SetInt("rocketCount", 2);
        prefs.Save();

        Assert.Equal(saved, File.ReadAllBytes(path));
        // The failed save must leave no temporary file behind either.
        Assert.Equal(["prefs.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
        var line = Assert.Single(_log.Capture);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(path, line.Text, StringComparison.Ordinal);
        Assert.True(prefs.HasUnsavedChanges);
        Assert.Equal(2, prefs.GetInt("rocketCount"));

        // Once the folder takes writes again, the pending value is saved.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        prefs.Save();
        Assert.False(prefs.HasUnsavedChanges);
        Assert.Equal(2, new FilePreferences(path, _log).GetInt("rocketCount"));
    }

    [Fact]
    public void A_save_whose_folder_cannot_be_made_logs_an_error_and_stays_pending()
    {
        // A file stands where the folder should be, which stops even a user whom permissions do not.
        string blocker = _folder.File("config");
        File.WriteAllText(blocker, "not a folder");
        // Two folder levels are missing below the temporary folder once the blocker is gone, and
        // the later save has to create both.
        string path = Path.Combine(blocker, "IronTide", "prefs.json");
        var prefs = new FilePreferences(path, _log);
        prefs.SetInt("healthPacks", 2);

        prefs.Save();

        Assert.Equal("not a folder", File.ReadAllText(blocker));
        var line = Assert.Single(_log.Capture);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(path, line.Text, StringComparison.Ordinal);
        Assert.True(prefs.HasUnsavedChanges);
        Assert.Equal(2, prefs.GetInt("healthPacks"));

        File.Delete(blocker);
        prefs.Save();
        Assert.False(prefs.HasUnsavedChanges);
        Assert.Equal(2, new FilePreferences(path, _log).GetInt("healthPacks"));
        // Still the one error from the failed save: neither the retry nor the reload logged
        // anything.
        Assert.Single(_log.Capture);
    }
}
