/*
 * Four states of consent, with Unknown as the zero default value.
 */
namespace Zorbel.StandIns;

public enum ConsentStatus
{
    Unknown,
    Required,
    NotRequired,
    Obtained,
}
