using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace Corvane.Server;

/// <summary>
/// Serves a picture so that a cache between the games and the server, such as a school's proxy or a CDN, may answer for
/// it: for a while without asking, then by asking whether it is still the same.
/// </summary>
internal static class PictureAnswer
{
    /// <summary>As long as a game itself waits before it asks again for a picture that failed to come.</summary>
    public static readonly TimeSpan PictureLife = TimeSpan.FromMinutes(1);

    /// <summary>A portrait follows from its name alone.</summary>
    public static readonly TimeSpan PortraitLife = TimeSpan.FromDays(1);

    /// <summary>A picture drawn at each fetch, whose tag is worked out with it.</summary>
    public static Task SendAsync(HttpContext context, string contentType, byte[] drawn, TimeSpan life) =>
        SendAsync(context, contentType, TaggedPicture.Of(drawn), life);

    /// <param name="picture">Null when there is none, which may be cached as long as a picture.</param>
    public static async Task SendAsync(HttpContext context, string contentType, TaggedPicture? picture, TimeSpan life)
    {
        var response = context.Response;
        response.Headers.CacheControl = $"public, max-age={(int)life.TotalSeconds}";
        if (picture is null)
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        var tag = new EntityTagHeaderValue($"\"{picture.Tag}\"");
        response.GetTypedHeaders().ETag = tag;
        response.Headers.XContentTypeOptions = "nosniff";
        if (context.Request.GetTypedHeaders().IfNoneMatch.Any(known => known.Equals(EntityTagHeaderValue.Any) || known.Compare(tag, false)))
        {
            response.StatusCode = StatusCodes.Status304NotModified;
            return;
        }

        response.ContentType = contentType;
        await response.Body.WriteAsync(picture.Bytes);
    }
}
