/*
 * Starts the next tutorial step at once, skipping TutorialSystem's CanStart check.
 */
using ZanKit.Events;

namespace VS2.Feature.Tutorial;

public sealed class CommandStartNextTutorial : ZanCommand;
