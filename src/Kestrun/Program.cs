using Kestrun;

ThreadHeaps.Share();

// The game answers the system's signals itself, since it saves before it ends.
return new GameCommand().Invoke(args);
