using Skirmish.Platform.Content;

namespace Skirmish.Platform.Tests.Content;

// The shipped content folder, as the game finds it next to its binaries. Owners of content add a
// case here for each file they ship, loaded through the validator with their own checks.
public sealed class ShippedContentTests
{
    [Fact]
    public void The_content_folder_is_shipped_next_to_the_binaries()
    {
        var loader = new ContentLoader(ContentLoader.DefaultRoot);

        Assert.NotNull(loader.ReadText("README.md"));
        Assert.Empty(loader.Errors);
    }
}
