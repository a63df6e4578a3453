using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Core;
using Groundwork.Platform.Storage;

namespace Groundwork.Game.Ads;

/// <summary>Whether the player lets ads be personalised, as every ad request says: the answer
/// given in the consent dialog (its own stored keys) once there is one, else the agreement of the
/// start screen's consent panel.</summary>
public static class AdPersonalisation
{
    /// <summary>The answer under the consent keys of <paramref name="engine"/>'s settings.</summary>
    public static bool Allowed(Engine engine)
    {
        var keys = ConsentSettings.For(engine);
        return PlayerPrefs.GetInt(keys.AskedKey, 0) == 1
            ? PlayerPrefs.GetInt(keys.AnswerKey, 0) == 1
            : PlayerPrefs.GetInt(StoredKeys.GDPRConsentAd, 0) == 1;
    }

    /// <summary>A request carrying the player's answer.</summary>
    public static AdRequest NewRequest(Engine engine) => new AdRequestBuilder().SetPersonalised(Allowed(engine)).Build();
}
