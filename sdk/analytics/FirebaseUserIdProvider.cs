/*
 * Takes the user id from Prefs when one is stored and asks the analytics service only otherwise. A
 * usable answer is saved before it is returned, so later calls skip the service. A failure is
 * logged and gives null with nothing stored, so the next call asks again.
 */
namespace VornSDK.Analytics;

/// <summary>The user id: the analytics service's instance id, asked for until there is one and then stored for good.</summary>
public sealed class FirebaseUserIdProvider(IFirebaseAnalytics firebase) : IUserIdProvider
{
    public const string StoredKey = "firebase_user_id";

    const int ShortestId = 4;

    public async Task<string?> GetUserIdAsync()
    {
        if (Prefs.GetString(StoredKey) is { Length: > 0 } stored)
        {
            AnalyticsLog.Verbose("Using cached Firebase User ID: " + stored);
            return stored;
        }

        try
        {
            // One pattern turns away null and short answers: an id of 3 characters falls through
            // to the warning.
            if (await firebase.GetAnalyticsInstanceIdAsync() is { Length: >= ShortestId } id)
            {
                Prefs.SetString(StoredKey, id);
                Prefs.Save();
                AnalyticsLog.Verbose("New Firebase User ID: " + id);
                return id;
            }

            AnalyticsLog.Warn("Failed to get valid Firebase User ID");
        }
        catch (Exception e)
        {
            AnalyticsLog.Warn("Failed to get Firebase User ID: " + e.Message);
        }

        return null;
    }
}
