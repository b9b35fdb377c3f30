namespace Nooklane.Engine;

/// <summary>The words that scenes are written in. Each returns what it was called on, node or component.</summary>
public static class NodeBuilding
{
    extension<T>(T self) where T : INode
    {
        public T Named(string name) => self.Set(node => node.Name = name);

        public T Tagged(string tag) => self.Set(node => node.Tag = tag);

        /// <summary>Attaches components to the same node.</summary>
        public T With(params Component[] components)
        {
            foreach (var component in components) self.Node.Attach(component);
            return self;
        }

        /// <summary>Adds children, in drawing order.</summary>
        public T Holding(params IEnumerable<INode> children)
        {
            foreach (var child in children) self.Node.Add(child);
            return self;
        }

        public T At(float x, float y) => self.At(new Vector2(x, y));

        public T At(Vector2 position) => self.Set(node => node.Position = position);

        public T Sized(float width, float height) => self.Sized(new Vector2(width, height));

        public T Sized(float side) => self.Sized(new Vector2(side));

        public T Sized(Vector2 size) => self.Set(node => node.Size = size);

        public T Wide(float width) => self.Sized(self.Node.Size with { X = width });

        public T High(float height) => self.Sized(self.Node.Size with { Y = height });

        public T Scaled(float scale) => self.Set(node => node.Scale = new Vector2(scale));

        public T Turned(float degrees) => self.Set(node => node.Rotation = degrees);

        public T Pivoted(Vector2 pivot) => self.Set(node => node.Pivot = pivot);

        /// <summary>Hangs the pivot on a point of the parent, at an offset, and out of the reach of its layout.</summary>
        public T Pinned(Vector2 anchor, float x = 0, float y = 0) => self.At(x, y).Spanning(anchor, anchor);

        /// <summary>Stretches over the parent, less a margin, and out of the reach of its layout.</summary>
        public T Filling(Edges margin = default) =>
            self.Spanning(Vector2.Zero, Vector2.One).Sized(-margin.Total)
                .At(new Vector2(margin.Left, margin.Bottom) - margin.Total * self.Node.Pivot);

        /// <summary>Stretches between two anchors of the parent, out of the reach of its layout.</summary>
        public T Spanning(Vector2 min, Vector2 max) =>
            self.Set(node => (node.AnchorMin, node.AnchorMax, node.Floats) = (min, max, true));

        /// <summary>Takes a share of the room left over in its row or column.</summary>
        public T Growing(float share = 1) => self.Set(node => node.Grow = share);

        public T Ordered(int order) => self.Set(node => node.Order = order);

        public T OnLayer(Layer layer) => self.Set(node => node.Layer = layer);

        public T Hidden() => self.Set(node => node.IsActive = false);

        /// <summary>Switches the node on or off.</summary>
        public void SetActive(bool isActive) => self.Node.IsActive = isActive;

        T Set(Action<Node> change)
        {
            change(self.Node);
            return self;
        }
    }
}
