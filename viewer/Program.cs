using Quorvel.Viewer;

return ViewerApp.Run(args);
