/*
 * Fixes the name to EIapClientStart; the base records both ids.
 */
namespace ZanKit.Services.Stat;

public sealed class StatEventIapClientStart(string id, string iapId) : StatEventIapBase(StatEventNames.EIapClientStart, id, iapId);
