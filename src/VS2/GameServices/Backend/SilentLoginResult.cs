/*
 * Carries DoSilentLogin's outcome; a failed login has false and null for the archive values.
 */
using VS2.Feature.Archive;

namespace VS2.GameServices.Backend;

public readonly record struct SilentLoginResult(ELoginStatus LoginStatus, bool HaveNewerArchiveVer, ArchiveBriefInfo? NewerArchiveBriefInfo);
