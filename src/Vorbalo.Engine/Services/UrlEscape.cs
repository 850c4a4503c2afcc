using System.Net;

namespace Vorbalo.Engine.Services;

public static class UrlEscape
{
    /// <summary>
    /// Escapes UTF-8 text for a URL query: a space becomes "+", and every byte that may not stand in a
    /// query, "+" itself included, becomes "%" and two hexadecimal digits.
    /// </summary>
    public static string Escape(string text) => WebUtility.UrlEncode(text);
}
