// The program's command line and main loop come with the window layer.
return 0;
