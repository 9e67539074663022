// Returns 0, the exit code by which a process reports success.
return 0;
