void main() { result = painted(); }
