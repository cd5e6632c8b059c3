/*
 * Checks that PhotoPictures.FreePath builds a name from the time and moves on to a higher number
 * while that name is taken.
 */
using IronTide.Desktop.Rendering;

namespace IronTide.Desktop.Tests.Rendering;

/// <summary>Photo mode's pictures never overwrite one another.</summary>
public sealed class PhotoPicturesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("irontide-pictures-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_name_already_taken_by_a_file_or_a_folder_gets_the_next_number()
    {
        var when = new DateTime(2026, 12, 25, 7, 30, 5);
        string first = PhotoPictures.FreePath(_folder, when);
        Assert.Equal(Path.Combine(_folder, "irontide-20261225-073005.png"), first);

        File.WriteAllText(first, "");
        // The plain name counts as the first, so numbering starts at 2. A folder holds that number
        // here, and a check for files alone would miss it.
        Directory.CreateDirectory(Path.Combine(_folder, "irontide-20261225-073005-2.png"));

        Assert.Equal(Path.Combine(_folder, "irontide-20261225-073005-3.png"), PhotoPictures.FreePath(_folder, when));
    }
}
