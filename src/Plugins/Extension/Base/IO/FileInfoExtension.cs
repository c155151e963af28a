/*
 * Builds a new path in the file's own directory and moves the file there; both extension-aware
 * helpers go through Rename. The array forms work file by file with no rollback, so a failure
 * part-way leaves the earlier files already changed.
 */
using System;
using System.IO;

namespace Quv.Extension;

/// <summary>Renaming, re-extending and deleting files given as descriptors; the descriptor follows the move.</summary>
public static class FileInfoExtension
{
    public static FileInfo Rename(this FileInfo fileInfo, string newName)
    {
        string directory = fileInfo.DirectoryName ?? throw new NullReferenceException("directoryName");
        // MoveTo does not overwrite: another file that already has the new name makes it throw.
        fileInfo.MoveTo(Path.Combine(directory, newName));
        return fileInfo;
    }

    /// <summary>
    /// Extension carries its leading dot, so a.txt renamed to b becomes b.txt.
    /// </summary>
    public static FileInfo RenameFileWithoutExtension(this FileInfo fileInfo, string newName) => Rename(fileInfo, newName + fileInfo.Extension);

    /// <summary>Replaces the last extension: a.tar.gz with "zip" becomes a.tar.zip.</summary>
    public static FileInfo ChangeExtension(this FileInfo fileInfo, string newExtension)
    {
        // A dot is added only when missing, so zip and .zip give the same name.
        string extension = newExtension.StartsWith('.') ? newExtension : "." + newExtension;
        return Rename(fileInfo, Path.GetFileNameWithoutExtension(fileInfo.Name) + extension);
    }

    public static FileInfo[] ChangeExtensions(this FileInfo[] fileInfos, string newExtension)
    {
        foreach (FileInfo fileInfo in fileInfos)
        {
            ChangeExtension(fileInfo, newExtension);
        }

        return fileInfos;
    }

    public static void Delete(this FileInfo[] fileInfos)
    {
        foreach (FileInfo fileInfo in fileInfos)
        {
            fileInfo.Delete();
        }
    }
}
