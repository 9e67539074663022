using System.CommandLine;
using Kestrun;

// The game answers the system's signals itself, since it saves before it ends.
return new GameCommand().Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
