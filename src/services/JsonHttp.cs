using System.Net;
using System.Net.Http.Headers;

namespace Runtime.Services;

internal static class JsonHttp
{
    private const int LongestReply = 64 * 1024;

    private const int MostRedirects = 5;

    /// <summary>
    /// Gives the reply's text. An error status and an overlong reply throw, and so does a redirect to any other server
    /// than the one asked: what another scheme, host or port answers is not the endpoint's answer.
    /// </summary>
    public static async Task<string> Post(string endpoint, string body, string? authorization, CancellationToken token)
    {
        using var client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false })
        {
            MaxResponseContentBufferSize = LongestReply,
        };
        var (address, method) = (new Uri(endpoint), HttpMethod.Post);
        for (var redirects = 0; ; redirects++)
        {
            using var request = new HttpRequestMessage(method, address);
            if (method == HttpMethod.Post)
            {
                request.Content = new StringContent(body, new MediaTypeHeaderValue("application/json"));
            }

            if (authorization is not null)
            {
                // Unvalidated, because the error for a malformed value would quote the secret.
                request.Headers.TryAddWithoutValidation("Authorization", authorization.ReplaceLineEndings(""));
            }

            using var reply = await client.SendAsync(request, token);
            if (RedirectOf(reply) is not { } next)
            {
                return await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync(token);
            }

            next = new Uri(address, next);
            if (!IsSameServer(address, next))
            {
                throw new HttpRequestException(
                    $"The server sent the request on to {next.GetLeftPart(UriPartial.Authority)}, which is not itself."
                );
            }

            if (redirects == MostRedirects)
            {
                throw new HttpRequestException($"The server sent the request on more than {MostRedirects} times.");
            }

            // A 303, and a 301 or 302 as browsers read them, asks for the answer by GET; a 307 or 308 for the same
            // request again.
            if (reply.StatusCode is HttpStatusCode.SeeOther or HttpStatusCode.MovedPermanently or HttpStatusCode.Found)
            {
                method = HttpMethod.Get;
            }

            address = next;
        }
    }

    private static Uri? RedirectOf(HttpResponseMessage reply) =>
        reply.StatusCode
            is HttpStatusCode.MovedPermanently
                or HttpStatusCode.Found
                or HttpStatusCode.SeeOther
                or HttpStatusCode.TemporaryRedirect
                or HttpStatusCode.PermanentRedirect
            ? reply.Headers.Location
            : null;

    private static bool IsSameServer(Uri asked, Uri next) =>
        Uri.Compare(
            asked,
            next,
            UriComponents.Scheme | UriComponents.Host | UriComponents.StrongPort,
            UriFormat.SafeUnescaped,
            StringComparison.OrdinalIgnoreCase
        ) == 0;
}
