using System.Net;

namespace Aerolance.Engine;

/// <summary>Where events go and the key they are sent with; <see cref="ToString"/> leaves the key out.</summary>
public sealed class AnalyticsSettings
{
    public const string URL_VARIABLE = "AEROLANCE_ANALYTICS_URL";
    public const string KEY_VARIABLE = "AEROLANCE_ANALYTICS_KEY";

    private AnalyticsSettings(Uri serverUrl, string apiKey)
    {
        ServerUrl = serverUrl;
        ApiKey = apiKey;
    }

    /// <summary>The whole address that batches are posted to.</summary>
    public Uri ServerUrl { get; }

    /// <summary>32 lowercase hexadecimal digits.</summary>
    public string ApiKey { get; }

    public override string ToString() => $"analytics to {ServerUrl.Scheme}://{ServerUrl.Authority}";

    /// <summary>
    /// Reads the two environment variables. Gives none, with one line to <paramref name="log"/>, when either is
    /// malformed or only one is set; none in silence when neither is.
    /// </summary>
    public static AnalyticsSettings? FromEnvironment(Func<string, string?>? read = null,
        Action<LogLevel, string>? log = null)
    {
        read ??= System.Environment.GetEnvironmentVariable;
        var url = read(URL_VARIABLE)?.Trim();
        var key = read(KEY_VARIABLE)?.Trim();
        if (string.IsNullOrEmpty(url) && string.IsNullOrEmpty(key)) return null;
        if (string.IsNullOrEmpty(url) || string.IsNullOrEmpty(key))
        {
            log?.Invoke(LogLevel.Warning,
                $"Analytics off: {(string.IsNullOrEmpty(url) ? URL_VARIABLE : KEY_VARIABLE)} is not set.");
            return null;
        }
        if (TryParse(url, key, out var settings, out var problem)) return settings;
        log?.Invoke(LogLevel.Warning, $"Analytics off: {problem}");
        return null;
    }

    public static bool TryParse(string url, string key, out AnalyticsSettings? settings, out string problem)
    {
        settings = null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https") ||
            string.IsNullOrEmpty(uri.Host) || !string.IsNullOrEmpty(uri.UserInfo) ||
            !string.IsNullOrEmpty(uri.Fragment))
        {
            problem = $"{URL_VARIABLE} is not an http or https address.";
            return false;
        }
        // The key travels in the request body: in the clear only to this machine.
        if (uri.Scheme == "http" && !IsLoopback(uri))
        {
            problem = $"{URL_VARIABLE} must be an https address (plain http only to this machine).";
            return false;
        }
        if (key.Length != 32 || !key.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f'))
        {
            problem = $"{KEY_VARIABLE} is not 32 lowercase hexadecimal digits.";
            return false;
        }
        settings = new AnalyticsSettings(uri, key);
        problem = "";
        return true;
    }

    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var address) && IPAddress.IsLoopback(address));
}
