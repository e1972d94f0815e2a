using System.Net.Http.Headers;

namespace Runtime.Services;

public sealed class HttpGiftCodeService(string endpoint) : IGiftCodeService
{
    private const int LongestReply = 64 * 1024;

    public async Task<string> Post(string body, CancellationToken token)
    {
        using var client = new HttpClient { MaxResponseContentBufferSize = LongestReply };
        using var content = new StringContent(body, new MediaTypeHeaderValue("application/json"));
        using var reply = await client.PostAsync(endpoint, content, token);
        return await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync(token);
    }
}
