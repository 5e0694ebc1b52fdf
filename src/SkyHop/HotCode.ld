/* Starts the compiled managed code on a 64-byte line, so the method that HotCode.order puts first sits on one. */
SECTIONS
{
  __managedcode : ALIGN(64) { KEEP(*(__managedcode)) }
}
INSERT AFTER .text;
