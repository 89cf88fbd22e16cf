/*
 * Carries no quests, so a listener has to read the list itself.
 */
using ZanKit.Events;

namespace VS2.Feature.Quest;

public sealed class EventQuestListChanged : ZanEvent;
