namespace Zorbel.StandIns;

/// <summary>How the consent stand-in starts: asking on a first start, or as if the user had answered before.</summary>
public enum ConsentMode
{
    /// <summary>The form comes when no answer is on record.</summary>
    Ask,

    /// <summary>Consent counts as given; no form comes.</summary>
    Given,
}
