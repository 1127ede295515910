/*
 * Holds a finished HTTP answer in memory: status, content type and the whole body as bytes. The
 * static factories encode their input and go through the one private constructor, and the server
 * later writes the result to the socket. Status 0 doubles as the mark for a connection to be
 * closed unanswered.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Http;

/// <summary>One HTTP answer; <see cref="Dropped"/> closes the connection without answering.</summary>
public sealed class LocalHttpResponse
{
    private LocalHttpResponse(int status, string contentType, byte[] body)
    {
        Status = status;
        ContentType = contentType;
        Body = body;
    }

    public int Status { get; }

    public string ContentType { get; }

    public byte[] Body { get; }

    /// <summary>
    /// True for any answer built with status 0, not just the shared Dropped instance.
    /// </summary>
    public bool IsDropped => Status == 0;

    public static LocalHttpResponse Dropped { get; } = new(0, "", []);

    public static LocalHttpResponse Json(JsonNode json, int status = 200) =>
        new(status, "application/json; charset=utf-8", Encoding.UTF8.GetBytes(json.ToJsonString()));

    public static LocalHttpResponse Text(string text, int status = 200) =>
        new(status, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Keeps the caller's array without copying it, so its contents must not change before the
    /// answer is written.
    /// </summary>
    public static LocalHttpResponse Bytes(byte[] body, string contentType = "application/octet-stream", int status = 200) =>
        new(status, contentType, body);

    /// <summary>
    /// Without a text the reason phrase becomes the body: WithStatus(404) sends "Not Found" as
    /// plain text.
    /// </summary>
    public static LocalHttpResponse WithStatus(int status, string? text = null) =>
        Text(text ?? ReasonPhrase(status), status);

    /// <summary>
    /// Also fills the status line; an unlisted code such as 418 gives "Status 418".
    /// </summary>
    internal static string ReasonPhrase(int status) => status switch
    {
        200 => "OK",
        400 => "Bad Request",
        401 => "Unauthorized",
        403 => "Forbidden",
        404 => "Not Found",
        405 => "Method Not Allowed",
        408 => "Request Timeout",
        411 => "Length Required",
        413 => "Content Too Large",
        415 => "Unsupported Media Type",
        431 => "Request Header Fields Too Large",
        500 => "Internal Server Error",
        501 => "Not Implemented",
        503 => "Service Unavailable",
        504 => "Gateway Timeout",
        _ => "Status " + status,
    };
}
