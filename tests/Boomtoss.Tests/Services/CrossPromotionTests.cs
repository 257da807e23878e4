/*
 * Checks CrossPromotion, which keeps promotion videos as files and applies a document of addresses
 * and switches. GetVideo answers through a callback with the cached video, or with an empty text
 * when the download fails. The cache goes by file name alone, so different addresses can share one
 * file. The download test uses a local server that counts its requests and a temporary data
 * folder.
 */
using Boomtoss.Game.Services.Platform;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Services;

public sealed class CrossPromotionTests
{
    /// <summary>
    /// The query is dropped, so "end.mp4?v=3" and "end.mp4" share a file. An address that ends in a
    /// slash has no name to use, and ".." would point out of the folder, so both give null.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example.org/promo/end.mp4", "end.mp4")]
    [InlineData("https://cdn.example.org/promo/end.mp4?v=3", "end.mp4")]
    [InlineData("https://cdn.example.org/promo/", null)]
    [InlineData("https://cdn.example.org/..", null)]
    public void Videos_are_cached_under_the_last_part_of_their_address(string url, string? file)
    {
        using var w = Scenario.AdServices();
        var path = CrossPromotion.VideoCachePath(url);
        Assert.Equal(file, path == null ? null : Path.GetFileName(path));
    }

    [Fact]
    public void A_cached_video_answers_without_a_download_and_a_failed_one_leaves_nothing_behind()
    {
        var folder = Directory.CreateTempSubdirectory("boomtoss-promo-").FullName;
        try
        {
            using var server = new LoopbackServer();
            server.Answer("v/intro.mp4", "video bytes").Answer("v/broken.mp4", "no", 500);
            using var w = Scenario.AdServices();
            ServicesBootstrap.Create(w.World, new ServiceSettings { DataFolder = folder });
            var promo = CrossPromotion.Instance!;
            var answers = new List<string>();
            promo.GetVideo(server.Url("v/intro.mp4"), answers.Add);
            w.WaitFor("the video is downloaded", () => answers.Count == 1);
            promo.GetVideo(server.Url("other/intro.mp4"), answers.Add); // same file name: same cache file
            // The second answer is there without any waiting, so a cached video is answered within
            // the call; the request count below confirms that the server was asked once.
            Assert.Equal(2, answers.Count);
            Assert.Equal(answers[0], answers[1]);
            Assert.Equal(1, server.Requests);

            promo.GetVideo(server.Url("v/broken.mp4"), answers.Add);
            w.WaitFor("the failed download answers", () => answers.Count == 3);
            Assert.Equal("", answers[2]);
            Assert.False(File.Exists(Path.Combine(folder, "broken.mp4")));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Applying_a_document_stores_the_switches_and_an_empty_icon_address_keeps_the_old_icon()
    {
        using var w = Scenario.AdServices();
        ServicesBootstrap.Create(w.World, new ServiceSettings());
        var promo = CrossPromotion.Instance!;
        var old = new PromotionImage("earlier", new byte[] { 1 });
        promo.AppIcon = old;
        promo.SetUrl("", "", "https://v.example/a.mp4", "", "pkg", "123", 1, 0, 1, 0, 1, 0, 1);
        // Gives an icon download time to finish, so that the check below would notice a replaced
        // icon.
        w.Seconds(0.5);
        Assert.Same(old, promo.AppIcon);
        Assert.True(promo.EnableCrossPromotion);
        Assert.Equal((1, 0, 1, 1), (promo.EnableVideoOnStart, promo.EnableVideoOnEndgame, promo.EnableIconOnMenu, promo.EnableBannerOnSetting));
        Assert.Equal("https://v.example/a.mp4", promo.GetVideoUrl());
    }
}
