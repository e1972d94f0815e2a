using System.Net.Http.Headers;

namespace Runtime.Services;

internal static class JsonHttp
{
    private const int LongestReply = 64 * 1024;

    /// <summary>Gives the reply's text. An error status and an overlong reply throw.</summary>
    public static async Task<string> Post(string endpoint, string body, string? authorization, CancellationToken token)
    {
        using var client = new HttpClient { MaxResponseContentBufferSize = LongestReply };
        using var request = new HttpRequestMessage(HttpMethod.Post, endpoint);
        request.Content = new StringContent(body, new MediaTypeHeaderValue("application/json"));
        if (authorization is not null)
        {
            // Unvalidated, because the error for a malformed value would quote the secret.
            request.Headers.TryAddWithoutValidation("Authorization", authorization.ReplaceLineEndings(""));
        }

        using var reply = await client.SendAsync(request, token);
        return await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync(token);
    }
}
