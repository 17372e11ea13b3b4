namespace Brickway.Engine.Net;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    /// <summary>Not done yet (or not sent).</summary>
    InProgress,

    /// <summary>An answer with a status below 400, or a local file read whole.</summary>
    Success,

    /// <summary>No answer: bad address, refused, unreachable, timed out, or a local file that cannot be read.</summary>
    ConnectionError,

    /// <summary>The server answered with a status of 400 or more; the body and headers are still there.</summary>
    ProtocolError,
}
