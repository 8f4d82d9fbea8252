namespace Aerolance;

/// <summary>Checks the analytics address and key before anything is sent. The key never appears in a message.</summary>
public static class AnalyticsSettings
{
    private const int KeyLength = 32;

    /// <summary>
    /// True when both are set and well formed. Otherwise <paramref name="problem"/> says why, or is null when neither
    /// is set, which is the ordinary way to run without analytics.
    /// </summary>
    public static bool Check(string? serverPath, string? apiKey, out string? problem)
    {
        problem = null;
        var hasPath = !string.IsNullOrEmpty(serverPath);
        var hasKey = !string.IsNullOrEmpty(apiKey);
        if (!hasPath && !hasKey) return false;
        if (!hasPath || !hasKey)
        {
            problem = $"Analytics is off: it needs both {AmplitudeManager.SERVER_PATH_SETTING} and " +
                      $"{AmplitudeManager.API_KEY_SETTING}.";
            return false;
        }
        if (!Uri.TryCreate(serverPath, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp) || string.IsNullOrEmpty(uri.Host))
        {
            problem = $"Analytics is off: {AmplitudeManager.SERVER_PATH_SETTING} is not an http or https address.";
            return false;
        }
        if (!IsKey(apiKey!))
        {
            problem = $"Analytics is off: {AmplitudeManager.API_KEY_SETTING} is not {KeyLength} lowercase hexadecimal digits.";
            return false;
        }
        return true;
    }

    private static bool IsKey(string key)
    {
        if (key.Length != KeyLength) return false;
        foreach (var c in key)
            if (c is not (>= '0' and <= '9' or >= 'a' and <= 'f')) return false;
        return true;
    }
}
