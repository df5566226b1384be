/*
 * Tests what follows when the player agrees to rate the game: the rating dialog if the store gives
 * review information, the store page if it does not. The constructor starts the world and removes
 * the delay of the review service; a test then picks a mode and calls LaunchReview, OpenUrl or the
 * prompt's button. Results show up in RatingDialog.IsShown, the addresses opened by the app, the
 * log and the stored isReview value.
 */
using Zorbel.Engine;
using Zorbel.Game.Services;
using Zorbel.StandIns;
using Zorbel.Game.Tests.MainScreen;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Services;

public sealed class StoreReviewTests : IDisposable
{
    const string StorePage = "https://play.google.com/store/apps/details?id=com.zorbel.rush";

    readonly GameWorld _world = new();

    public StoreReviewTests()
    {
        // The world has to start first, because Review reads an instance that is expected to exist
        // from then on.
        _world.Start();
        ReviewManager.Settings.Delay = TimeSpan.Zero;
    }

    public void Dispose() => _world.Dispose();

    static StoreReview Review => StoreReview.Instance!;

    IReadOnlyList<string> Opened => _world.Context.App.OpenedUrls;

    [Fact]
    public void With_review_information_the_rating_dialog_comes_and_no_page_opens()
    {
        Review.LaunchReview();
        // The value is stored as soon as the review is asked for, before the dialog appears, so it
        // records the request and not a sent rating.
        Assert.True(_world.Store.GetBool("isReview"));
        _world.StepUntil(() => RatingDialog.IsShown, "the rating dialog");

        var dialog = EngineObject.FindObjectsOfType<RatingDialog>().Single();
        MainScreenSteps.Click(_world, dialog.Transform.Find("Card/Star4")!.GameObject);
        MainScreenSteps.Click(_world, dialog.Transform.Find("Card/Submit")!.GameObject);

        Assert.False(RatingDialog.IsShown);
        Assert.Empty(Opened);
        Assert.True(_world.Log.Contains("Review information received; launching the review flow."));
        Assert.True(_world.Log.Contains("Rating sent: 4 of 5 stars."));
    }

    [Theory]
    [InlineData(ReviewMode.Error, "Review information failed")]
    [InlineData(ReviewMode.Empty, "Review information was empty; opening the store page.")]
    public void When_the_store_gives_no_review_information_its_page_opens_instead(ReviewMode mode, string line)
    {
        // The two modes differ only in their log line: a failed request and an empty answer both
        // end at the store page.
        ReviewManager.Settings.Mode = mode;

        Review.LaunchReview();
        Assert.True(_world.Store.GetBool("isReview"));
        _world.StepUntil(() => Opened.Count > 0, "the store page");

        Assert.Equal([StorePage], Opened);
        Assert.True(_world.Log.Contains(line));
        Assert.False(RatingDialog.IsShown);
    }

    [Fact]
    public void A_request_that_throws_opens_the_store_page_at_once_and_logs_why()
    {
        ReviewManager.Settings.Mode = ReviewMode.Throws;

        Review.LaunchReview();

        // No step comes in between, so the page was opened inside LaunchReview itself and not by a
        // later frame.
        Assert.Equal([StorePage], Opened);
        Assert.True(_world.Log.Contains("The review service is not available on this device."));
        Assert.True(_world.Store.GetBool("isReview"));
    }

    [Fact]
    public void Pressing_accept_twice_launches_two_review_requests()
    {
        ReviewManager.Settings.Mode = ReviewMode.Error;

        // The isReview value stored by the first call does not stop the second; each call makes
        // its own request and, with this mode, opens its own page.
        Review.LaunchReview();
        Review.LaunchReview();
        _world.StepUntil(() => Opened.Count == 2, "two store pages");

        Assert.Equal([StorePage, StorePage], Opened);
    }

    [Theory]
    [InlineData("http://play.google.com/store/apps/details?id=")]
    [InlineData("javascript:alert(1)//")]
    [InlineData("file:///etc/passwd?")]
    [InlineData("not an address ")]
    public void A_store_address_that_is_not_https_is_refused_with_a_log_line(string storeUrl)
    {
        Review.StoreUrl = storeUrl;

        // Refusing means that nothing is opened and an error is logged; the call does not throw.
        Review.OpenUrl();

        Assert.Empty(Opened);
        Assert.Contains(_world.Errors, e => e.StartsWith("Refused to open the store page", StringComparison.Ordinal));
    }

    [Fact]
    public void The_package_identifier_is_escaped_into_the_address_so_it_cannot_change_where_it_leads()
    {
        // Left as it is, the & would begin a second query parameter and the # would cut off the
        // rest as a fragment. Escaped to %26 and %23, the whole text stays the value of id.
        _world.Context.App.Identifier = "com.zorbel.rush&next=https://elsewhere.example/#x";

        Review.OpenUrl();

        var opened = new Uri(Assert.Single(Opened));
        Assert.Equal("play.google.com", opened.Host);
        Assert.Equal("?id=com.zorbel.rush%26next%3Dhttps%3A%2F%2Felsewhere.example%2F%23x", opened.Query);
    }

    [Fact]
    public void The_prompts_accept_button_closes_the_prompt_and_starts_the_review()
    {
        var ui = MainScreenSteps.Controller;
        // The prompt is switched on directly, so the test covers only what the button does and not
        // when the game decides to ask.
        ui.Fitted.Review.SetActive(true);

        MainScreenSteps.Click(_world, MainScreenSteps.Child(ui.Fitted.Review, "Prompt/Accept"));

        Assert.False(ui.IsReviewShown);
        Assert.True(_world.Store.GetBool("isReview"));
        _world.StepUntil(() => RatingDialog.IsShown, "the rating dialog");
    }
}
