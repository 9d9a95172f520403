// A slightly cold grey, to sit with the rest of the palette.
void main() {
  vec4 color = painted();
  result = vec4(dot(color.rgb, vec3(0.299, 0.587, 0.114)) * vec3(0.96, 1.0, 1.08), color.a);
}
