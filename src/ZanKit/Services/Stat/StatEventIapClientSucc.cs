/*
 * Fixes the name to EIapClientSucc; the base records both ids.
 */
namespace ZanKit.Services.Stat;

public sealed class StatEventIapClientSucc(string id, string iapId) : StatEventIapBase(StatEventNames.EIapClientSucc, id, iapId);
