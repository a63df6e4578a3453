namespace Groundwork.Desktop.Tests;
