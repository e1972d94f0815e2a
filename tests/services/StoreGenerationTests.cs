namespace Runtime.Tests;

/// <summary>
/// Which of two states of a game is the later, as the store's good copy decides it: a state written before the places
/// that wrote it were kept still reads, and two places that went on from one state are told apart from one that went
/// on from the other.
/// </summary>
public sealed class StoreGenerationTests
{
    private static readonly StoreGeneration Kept = StoreGeneration.Parse("game:50")!.Value;

    public static TheoryData<string, string, string, bool, bool> Pairs =>
        new()
        {
            {
                "one place goes on from a store written before places were kept",
                Kept.Next("a").Text,
                Kept.Text,
                true,
                false
            },
            {
                "a second place goes on from the first",
                Kept.Next("a").Next("b").Text,
                Kept.Next("a").Text,
                true,
                false
            },
            {
                "back in the first place after the second",
                Kept.Next("a").Next("b").Next("a").Text,
                Kept.Next("a").Text,
                true,
                false
            },
            { "two places from one store", Kept.Next("a").Next("a").Text, Kept.Next("b").Text, false, true },
            {
                "two places, the further one first",
                Kept.Next("b").Next("b").Next("b").Text,
                Kept.Next("a").Text,
                false,
                true
            },
            {
                "each went on after the other's state",
                Kept.Next("a").Next("b").Text,
                Kept.Next("a").Next("a").Text,
                false,
                true
            },
            { "the same state", Kept.Next("a").Text, Kept.Next("a").Text, false, false },
            { "another game", new StoreGeneration("other", 60).Next("a").Text, Kept.Text, false, false },
        };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_state_is_later_only_where_it_went_on_from_the_other(
        string pair,
        string stateText,
        string otherText,
        bool isLater,
        bool hasParted
    )
    {
        var (state, other) = (StoreGeneration.Parse(stateText)!.Value, StoreGeneration.Parse(otherText)!.Value);
        Assert.Equal(
            (pair, isLater, false, hasParted),
            (pair, state.IsLaterThan(other), other.IsLaterThan(state), state.HasParted(other))
        );
        Assert.Equal(stateText, state.Text);
    }

    [Theory]
    [InlineData("game:5;a=6")]
    [InlineData("game:5;a")]
    [InlineData("game:5;a=x")]
    [InlineData("game:x;a=1")]
    [InlineData(":5")]
    public void A_text_that_does_not_read_as_a_state_is_none(string text) => Assert.Null(StoreGeneration.Parse(text));
}
