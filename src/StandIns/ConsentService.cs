using Zorbel.Engine;

namespace Zorbel.StandIns;

/// <summary>
/// The stand-in for the user-consent SDK, one per engine context. The update of the consent
/// information completes on its own thread; the form, when consent is required, comes over the
/// game (<see cref="IStandInScreens"/>) and its dismissal is reported on that thread too. The
/// answer is remembered in the stand-in's own file, so later starts show no form.
/// Get it on the main thread (<see cref="Current"/>); its requests may come from any thread.
/// </summary>
public sealed class ConsentService
{
    static readonly ContextLocal<ConsentService> s_current = new();

    readonly MainThreadQueue _mainThread;
    readonly ConsentAnswerFile _answers;
    readonly ServiceThread _thread;
    readonly Log _log;
    volatile ConsentStatus _status = ConsentStatus.Unknown;

    ConsentService(EngineContext context)
    {
        _mainThread = context.MainThread;
        _log = context.Log;
        _answers = new ConsentAnswerFile(context.Options.SaveDirectory, context.Log);
        _thread = new ServiceThread("consent service", context);
    }

    /// <summary>The stand-in of the current context, made on first use. Main thread only.</summary>
    public static ConsentService Current => s_current.GetOrCreate(static () => new ConsentService(EngineContext.Current));

    public ConsentSettings Settings { get; } = new();
    public ConsentStatus Status => _status;
    public ServiceThread Thread => _thread;

    /// <summary>Brings the consent information up to date; <paramref name="onComplete"/> gets null or the error, on the stand-in's thread.</summary>
    public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> onComplete)
    {
        var mode = Settings.Mode;
        bool fails = Settings.UpdateFails;
        _thread.Post(Settings.UpdateDelay, () =>
        {
            if (fails)
            {
                onComplete(new ConsentError(2, "The consent information could not be updated: the consent server did not answer."));
                return;
            }
            _status = mode == ConsentMode.Given || _answers.Read() is not null ? ConsentStatus.Obtained : ConsentStatus.Required;
            onComplete(null);
        });
    }

    /// <summary>Shows the form when consent is required; <paramref name="onDismissed"/> gets null or the error once it is answered (at once when no form is needed), on the stand-in's thread.</summary>
    public void LoadAndShowConsentFormIfRequired(Action<ConsentError?> onDismissed)
    {
        if (_status != ConsentStatus.Required)
        {
            _thread.Post(TimeSpan.Zero, () => onDismissed(null));
            return;
        }
        _mainThread.Enqueue(() => StandInScreens.Current.PresentConsentForm(accepted => Answer(accepted, onDismissed)));
    }

    void Answer(bool accepted, Action<ConsentError?> onDismissed)
    {
        bool kept = _answers.Write(accepted);
        _log.Info(accepted ? "Consent form answered: accepted." : "Consent form answered: declined.");
        _status = ConsentStatus.Obtained;
        var error = kept ? null : new ConsentError(5, "The answer could not be stored; the form comes again at the next start.");
        _thread.Post(TimeSpan.Zero, () => onDismissed(error));
    }
}
