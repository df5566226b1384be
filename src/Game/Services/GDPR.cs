using Zorbel.Engine;
using Zorbel.StandIns;

namespace Zorbel.Game.Services;

/// <summary>
/// Asks for the user's consent to data use once per start of the app, when its object first
/// becomes active, and tells the ad service that a consent form may come up, so that the
/// return from it brings no app-open advertisement. Advertising never waits for the answer.
/// The consent service answers on its own thread: the handlers only set the ad service's flag,
/// call the consent service again and write to the log captured here.
/// </summary>
public sealed class GDPR : Behaviour
{
    protected override void Start()
    {
        var ads = ADMob.Instance;
        var consent = ConsentService.Current;
        var log = EngineContext.Current.Log;
        var parameters = new ConsentRequestParameters(TagForUnderAgeOfConsent: false);
        consent.RequestConsentInfoUpdate(parameters, updateError =>
        {
            ads.IsGDPRShowing = true;
            if (updateError is not null)
            {
                log.Error(updateError.ToString());
                return;
            }
            consent.LoadAndShowConsentFormIfRequired(formError =>
            {
                if (formError is not null) log.Error(formError.ToString());
            });
        });
    }
}
