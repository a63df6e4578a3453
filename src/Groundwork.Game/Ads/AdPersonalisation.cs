using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Storage;

namespace Groundwork.Game.Ads;

/// <summary>Whether the player lets ads be personalised, as every ad request says: the answer
/// given in the consent dialog (its own stored keys) once there is one, else the agreement of the
/// start screen's consent panel.</summary>
public static class AdPersonalisation
{
    public static bool Allowed
    {
        get
        {
            var keys = ConsentSettings.Current;
            return PlayerPrefs.GetInt(keys.AskedKey, 0) == 1
                ? PlayerPrefs.GetInt(keys.AnswerKey, 0) == 1
                : PlayerPrefs.GetInt(StoredKeys.GDPRConsentAd, 0) == 1;
        }
    }

    /// <summary>A request carrying the player's answer.</summary>
    public static AdRequest NewRequest() => new AdRequestBuilder().SetPersonalised(Allowed).Build();
}
