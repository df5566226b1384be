/*
 * Gates the consent form, which ConsentService presents only for Required; Unknown, held until an
 * update succeeds, brings no form.
 */
namespace Zorbel.Game.Platform;

public enum ConsentStatus
{
    Unknown,
    Required,
    NotRequired,
    Obtained,
}
