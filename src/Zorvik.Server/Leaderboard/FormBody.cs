/*
 * Reads a request body in two passes, first as raw bytes for FormEncoding to check and then
 * through the framework's form reader. The caller gets either a form or a refusal, never both.
 */
using Microsoft.AspNetCore.Http.Features;

namespace Zorvik.Server.Leaderboard;

/// <summary>Reads a form body within the size limit; anything else becomes a plain-text refusal instead of an exception.</summary>
public static class FormBody
{
    public static async Task<(IFormCollection? Form, IResult? Refusal)> ReadAsync(HttpRequest request, int maxBodyBytes)
    {
        // A request without a declared length has a null ContentLength, which compares as false
        // and passes here; the limit set below applies while the body is read.
        if (request.ContentLength > maxBodyBytes)
            return (null, TooLarge());
        if (!request.HasFormContentType)
            return (null, PlainText.Rejected("form expected", StatusCodes.Status415UnsupportedMediaType));

        var sizeFeature = request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>();
        // The feature turns read-only once reading has begun, and setting the limit then would
        // throw.
        if (sizeFeature is { IsReadOnly: false })
            sizeFeature.MaxRequestBodySize = maxBodyBytes;
        try
        {
            request.EnableBuffering(maxBodyBytes);
            using var body = new MemoryStream();
            await request.Body.CopyToAsync(body, request.HttpContext.RequestAborted);
            if (!FormEncoding.IsClean(body.GetBuffer().AsSpan(0, (int)body.Length)))
                return (null, PlainText.Rejected("form is not UTF-8 text"));
            // The first pass left the buffered stream at its end; without the rewind the form
            // reader would find no fields.
            request.Body.Position = 0;
            return (await request.ReadFormAsync(request.HttpContext.RequestAborted), null);
        }
        catch (BadHttpRequestException exception) when (exception.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return (null, TooLarge());
        }
        catch (Exception exception) when (exception is InvalidDataException or InvalidOperationException or IOException or BadHttpRequestException)
        {
            return (null, PlainText.Rejected("malformed form"));
        }
    }

    private static IResult TooLarge() => PlainText.Rejected("body too large", StatusCodes.Status413PayloadTooLarge);
}
