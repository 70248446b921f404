/*
 * Outcome of a security-code check, keeping an expired code distinct from a wrong one.
 */
namespace DevServer.Accounts;

internal enum SecurityCodeCheck
{
    Valid,
    Wrong,
    Expired,
}
