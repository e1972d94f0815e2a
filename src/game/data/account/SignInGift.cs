using System.Text.Json.Nodes;

namespace Runtime.DataPlayer;

/// <summary>
/// The gift for signing in is the account's, once: it is noted in the cloud beside the account, so that a new game on
/// this device, or on another, does not give it again.
/// </summary>
public static class SignInGift
{
    private const float TimeoutSeconds = 15;

    private static ICloudStore Cloud => GameHost.Current.Get<ICloudStore>();

    /// <summary>False also when the cloud cannot say: the gift is then given, as it is without a network.</summary>
    public static async Task<bool> WasGivenTo(string userId)
    {
        try
        {
            var read = Cloud.Read(PathOf(userId));
            return await Wait.AtMost(TimeoutSeconds, read) && await read is not null;
        }
        catch (Exception failure)
        {
            Log.Warning($"[Account] Whether {userId} had the sign-in gift is not known: {failure.Message}");
            return false;
        }
    }

    /// <summary>Notes the gift without waiting. A note that does not arrive is logged.</summary>
    public static void NoteGivenTo(string userId) =>
        Cloud
            .Write(
                new Dictionary<string, JsonObject?>
                {
                    [PathOf(userId)] = new JsonObject { ["given_at"] = TimeManager.Instance.Now },
                }
            )
            .Forget();

    private static string PathOf(string userId) => $"users/sign-in-gift/{userId}";
}
